/*
 * Collects a rig through chained calls, then turns it into a SkeletonData in Build. Bones, slots
 * and events are made and checked for duplicates as they are added, while skins and animations
 * stay as builders holding plain names until Build resolves them. Bones must therefore precede
 * their children and the slots on them, but skins and animations may name slots, bones or events
 * added later. Build makes the skins first, because the checks on setup attachments and attachment
 * keys search them.
 */
using Quiver.Platform.Rendering;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// Writes a rig in code: bones (a parent before its children), slots in draw order, skins, events and
/// animations. <see cref="Build"/> checks every name and key, so a broken rig fails when it is made, not
/// when a figure happens to play the broken part.
/// </summary>
public sealed class SkeletonDataBuilder
{
    private readonly string _name;
    private readonly List<BoneData> _bones = [];
    /// <summary>
    /// Holds the same bones as the list: the list gives order and index, the map gives lookup by
    /// name.
    /// </summary>
    private readonly Dictionary<string, BoneData> _bonesByName = new(StringComparer.Ordinal);
    private readonly List<SlotData> _slots = [];
    private readonly Dictionary<string, SlotData> _slotsByName = new(StringComparer.Ordinal);
    private readonly List<SkinBuilder> _skins = [];
    private readonly Dictionary<string, EventData> _events = new(StringComparer.Ordinal);
    private readonly List<AnimationBuilder> _animations = [];

    public SkeletonDataBuilder(string name)
    {
        _name = name;
        // SkeletonData looks the default skin up by name in its constructor and would throw
        // without it, so it exists even when the rig never fills it.
        _skins.Add(new SkinBuilder(SkeletonData.DefaultSkinName));
    }

    /// <summary>Adds a bone; <paramref name="rotation"/> is in degrees and the bone's x axis runs along it.</summary>
    public SkeletonDataBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float length = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        BoneData? parentData = null;
        // The bone itself is not in the map yet, so naming itself as parent fails here too. This
        // keeps the hierarchy free of cycles and gives a parent a lower index than its children.
        if (parent is not null && !_bonesByName.TryGetValue(parent, out parentData))
        {
            throw new ArgumentException($"Bone '{name}': parent '{parent}' must be added before it.", nameof(parent));
        }

        // The count before adding is the bone's position in the list, so the third bone gets index
        // 2. Timelines store this index in place of the name.
        var bone = new BoneData(_bones.Count, name, parentData, x, y, rotation, scaleX, scaleY, length);
        // The map is tried before the list is touched, so a rejected duplicate leaves both as they
        // were.
        if (!_bonesByName.TryAdd(name, bone))
        {
            throw new ArgumentException($"Bone '{name}' is added twice.", nameof(name));
        }

        _bones.Add(bone);
        return this;
    }

    /// <summary>Adds a slot on top of the ones before it.</summary>
    public SkeletonDataBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (!_bonesByName.TryGetValue(bone, out var boneData))
        {
            throw new ArgumentException($"Slot '{name}': no bone '{bone}'.", nameof(bone));
        }

        // The index is both the draw position and half of the key under which skins store
        // attachments.
        var slot = new SlotData(_slots.Count, name, boneData, attachment, color ?? Color.White);
        if (!_slotsByName.TryAdd(name, slot))
        {
            throw new ArgumentException($"Slot '{name}' is added twice.", nameof(name));
        }

        _slots.Add(slot);
        return this;
    }

    /// <summary>Adds attachments to a skin, creating it on first use; "default" is the fallback skin.</summary>
    public SkeletonDataBuilder Skin(string name, Action<SkinBuilder> build)
    {
        // Repeated calls with one name add to the same skin, so its attachments can be declared in
        // several steps.
        var skin = _skins.Find(s => s.Name == name);
        if (skin is null)
        {
            skin = new SkinBuilder(name);
            _skins.Add(skin);
        }

        build(skin);
        return this;
    }

    public SkeletonDataBuilder Event(string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (!_events.TryAdd(name, new EventData(name, intValue, floatValue, stringValue)))
        {
            throw new ArgumentException($"Event '{name}' is declared twice.", nameof(name));
        }

        return this;
    }

    public SkeletonDataBuilder Animation(string name, float duration, Action<AnimationBuilder> build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        if (_animations.Exists(a => a.Name == name))
        {
            throw new ArgumentException($"Animation '{name}' is added twice.", nameof(name));
        }

        // The animation joins the list only after the callback returns, so one that throws leaves
        // nothing half-built behind.
        var animation = new AnimationBuilder(name, duration);
        build(animation);
        _animations.Add(animation);
        return this;
    }

    /// <summary>Resolves and checks every name and key; throws <see cref="InvalidOperationException"/> naming what is wrong.</summary>
    public SkeletonData Build()
    {
        var skins = _skins.Select(BuildSkin).ToArray();
        foreach (var slot in _slots)
        {
            // One skin having the attachment is enough, since which skin will be active is not
            // known here. A slot with no setup attachment passes.
            if (slot.AttachmentName is { } setup && !AnySkinHas(skins, slot.Index, setup))
            {
                throw Invalid($"slot '{slot.Name}' starts with attachment '{setup}', which no skin has");
            }
        }

        var animations = _animations.Select(a => BuildAnimation(a, skins)).ToArray();
        // The spreads copy the lists into new arrays, so bones or slots added to the builder later
        // do not reach a finished rig.
        return new SkeletonData(_name, [.. _bones], [.. _slots], skins, [.. _events.Values], animations);
    }

    private static bool AnySkinHas(Skin[] skins, int slot, string attachment) => Array.Exists(skins, s => s.HasAttachmentFor(slot, attachment));

    private Skin BuildSkin(SkinBuilder builder)
    {
        // Names are unique per slot, not per skin: two slots may each have an attachment called
        // "open", but one slot may not have it twice.
        var map = new Dictionary<(int Slot, string Name), Attachment>();
        foreach (var (slotName, attachment) in builder.Attachments)
        {
            var slot = FindSlot(slotName, $"skin '{builder.Name}'");
            if (!map.TryAdd((slot.Index, attachment.Name), attachment))
            {
                throw Invalid($"skin '{builder.Name}' has attachment '{attachment.Name}' twice in slot '{slotName}'");
            }
        }

        return new Skin(builder.Name, map);
    }

    private AnimationData BuildAnimation(AnimationBuilder a, Skin[] skins)
    {
        var where = $"animation '{a.Name}'";
        // Catches a second timeline for the same property and target; rotating and scaling one
        // bone is fine, rotating it twice is not.
        var seen = new HashSet<(TimelineKind, string)>();
        var pose = new List<PoseTimeline>();
        foreach (var property in a.Pose)
        {
            CheckKeys(property.Times, a.Duration, $"{where}, {property.Kind} of '{property.Target}'");
            if (!seen.Add((property.Kind, property.Target)))
            {
                throw Invalid($"{where} keys {property.Kind} of '{property.Target}' twice");
            }

            var keys = new KeyFrames(property.Times, property.Values, property.Curves, property.Stride);
            // The first three kinds look their target up among the bones; the remaining one,
            // Color, looks it up among the slots.
            pose.Add(property.Kind switch
            {
                TimelineKind.Rotate => new RotateTimeline(FindBone(property.Target, where).Index, keys),
                TimelineKind.Translate => new TranslateTimeline(FindBone(property.Target, where).Index, keys),
                TimelineKind.Scale => new ScaleTimeline(FindBone(property.Target, where).Index, keys),
                _ => new ColorTimeline(FindSlot(property.Target, where).Index, keys),
            });
        }

        var attachments = new List<AttachmentTimeline>();
        foreach (var (slotName, times, names) in a.Attachments)
        {
            var slot = FindSlot(slotName, where);
            CheckKeys(times, a.Duration, $"{where}, attachments of '{slotName}'");
            foreach (var name in names)
            {
                // A null name is a valid key that shows nothing, so only real names are searched
                // for.
                if (name is not null && !AnySkinHas(skins, slot.Index, name))
                {
                    throw Invalid($"{where} shows attachment '{name}' in slot '{slotName}', which no skin has");
                }
            }

            attachments.Add(new AttachmentTimeline(slot.Index, times, names));
        }

        var events = new List<EventKey>();
        // Keys may be declared in any order, but TrackReporter stops at the first key past its
        // range and so needs them sorted. The sort is stable: events at the same time keep their
        // declared order.
        foreach (var (time, name) in a.Events.OrderBy(e => e.Time))
        {
            if (!_events.TryGetValue(name, out var e))
            {
                throw Invalid($"{where} fires event '{name}', which is not declared");
            }

            // With a single time only the range check can fail; order is already settled by the
            // sort.
            CheckKeys([time], a.Duration, $"{where}, event '{name}'");
            events.Add(new EventKey(time, e));
        }

        return new AnimationData(a.Name, a.Duration, [.. pose], [.. attachments], [.. events]);
    }

    private void CheckKeys(float[] times, float duration, string what)
    {
        if (times.Length == 0)
        {
            throw Invalid($"{what} has no keys");
        }

        for (var i = 0; i < times.Length; i++)
        {
            // Both ends are allowed and equal neighbours pass: with duration 1, the times 0, 0.5,
            // 0.5, 1 are accepted, while 0.5, 0.4 fails at key 1.
            if (times[i] < 0f || times[i] > duration || (i > 0 && times[i] < times[i - 1]))
            {
                throw Invalid($"{what}: key {i} at {times[i]} s is out of order or outside 0–{duration} s");
            }
        }
    }

    private BoneData FindBone(string name, string where) =>
        _bonesByName.GetValueOrDefault(name) ?? throw Invalid($"{where} names bone '{name}', which does not exist");

    private SlotData FindSlot(string name, string where) =>
        _slotsByName.GetValueOrDefault(name) ?? throw Invalid($"{where} names slot '{name}', which does not exist");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside an
    /// expression, as the two lookups above do.
    /// </summary>
    private InvalidOperationException Invalid(string problem) => new($"Rig '{_name}': {problem}.");
}
