using Quiver.Platform.Diagnostics;

namespace Quiver.Platform.Animation.Skeletal;

/// <summary>
/// One figure made from a <see cref="SkeletonData"/>: its bones' current pose, its slots' attachments and
/// colours, and its skin. Unknown skin, slot or attachment names are logged once each and change nothing,
/// because the names come from player data (outfits, bows) where a gap must not stop the game.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly Dictionary<string, Bone> _bonesByName;
    private readonly Dictionary<string, Slot> _slotsByName;
    private HashSet<string>? _warned;

    public Skeleton(SkeletonData data, ILog? log = null)
    {
        Data = data;
        Log = log ?? NullLog.Instance;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var boneData = data.Bones[i];
            _bones[i] = new Bone(boneData, boneData.Parent is null ? null : _bones[boneData.Parent.Index]);
        }

        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var slotData = data.Slots[i];
            _slots[i] = new Slot(this, slotData, _bones[slotData.Bone.Index]);
        }

        _bonesByName = _bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        _slotsByName = _slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Where warnings about unknown names go.</summary>
    public ILog Log { get; set; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The active skin; null until one is set, which leaves only the default skin.</summary>
    public Skin? Skin { get; private set; }

    public Bone? FindBone(string name) => _bonesByName.GetValueOrDefault(name);

    public Slot? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    /// <summary>Changes the skin; every slot keeps its attachment name and shows what the new skin has for it.</summary>
    public bool SetSkin(string skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            WarnOnce($"Skeleton '{Data.Name}' has no skin '{skinName}'; keeping '{Skin?.Name ?? SkeletonData.DefaultSkinName}'.");
            return false;
        }

        Skin = skin;
        foreach (var slot in _slots)
        {
            slot.ResolveAttachment();
        }

        return true;
    }

    /// <summary>Shows a named attachment in a slot (null empties it). An unknown slot or attachment keeps the current one.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            WarnOnce($"Skeleton '{Data.Name}' has no slot '{slotName}'.");
            return false;
        }

        if (attachmentName is not null && GetAttachment(slot.Data.Index, attachmentName) is null)
        {
            WarnOnce($"Skeleton '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}' in skin '{Skin?.Name ?? SkeletonData.DefaultSkinName}'.");
            return false;
        }

        slot.ShowAttachment(attachmentName);
        return true;
    }

    /// <summary>The attachment a slot would show for a name: the active skin's, else the default skin's.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetupPose();
        }
    }

    /// <summary>Setup attachments and colours for every slot.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.SetToSetupPose();
        }
    }

    /// <summary>Recomputes every bone's skeleton-space transform from the local values, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in _bones)
        {
            bone.UpdateWorldTransform();
        }
    }

    internal Bone BoneAt(int index) => _bones[index];

    internal Slot SlotAt(int index) => _slots[index];

    /// <summary>Poses run from the setup pose each time: bones fully, slots in colour only (attachments are state).</summary>
    internal void ResetPose()
    {
        SetBonesToSetupPose();
        foreach (var slot in _slots)
        {
            slot.Color = slot.Data.Color;
        }
    }

    private void WarnOnce(string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(message))
        {
            Log.Warning(message);
        }
    }
}
