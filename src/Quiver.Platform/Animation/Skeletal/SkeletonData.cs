namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// A rig: bones (parents before children), slots in draw order, skins, events and animations. Made once by
/// <see cref="SkeletonDataBuilder"/> and never changed, so any number of <see cref="Skeleton"/>s can share it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, BoneData> _bones;
    private readonly Dictionary<string, SlotData> _slots;
    private readonly Dictionary<string, Skin> _skins;
    private readonly Dictionary<string, EventData> _events;
    private readonly Dictionary<string, AnimationData> _animations;

    internal SkeletonData(
        string name,
        BoneData[] bones,
        SlotData[] slots,
        Skin[] skins,
        EventData[] events,
        AnimationData[] animations)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Events = events;
        Animations = animations;
        _bones = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slots = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _skins = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _events = events.ToDictionary(e => e.Name, StringComparer.Ordinal);
        _animations = animations.ToDictionary(a => a.Name, StringComparer.Ordinal);
        DefaultSkin = _skins[DefaultSkinName];
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>Every skin, the default one included.</summary>
    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>Where a slot's attachment is looked up when the active skin lacks it.</summary>
    public Skin DefaultSkin { get; }

    public IReadOnlyList<EventData> Events { get; }

    public IReadOnlyList<AnimationData> Animations { get; }

    public BoneData? FindBone(string name) => _bones.GetValueOrDefault(name);

    public SlotData? FindSlot(string name) => _slots.GetValueOrDefault(name);

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    public EventData? FindEvent(string name) => _events.GetValueOrDefault(name);

    public AnimationData? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    public override string ToString() => Name;
}
