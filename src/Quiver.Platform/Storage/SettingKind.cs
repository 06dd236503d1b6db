namespace Quiver.Platform.Storage;

/// <summary>The kind of value a settings key holds.</summary>
internal enum SettingKind
{
    Int,
    Float,
    String,
}
