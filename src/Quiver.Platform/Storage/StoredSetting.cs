namespace Quiver.Platform.Storage;

/// <summary>Maps between a settings row's kind text and value column and a <see cref="SettingValue"/>.</summary>
internal static class StoredSetting
{
    public const string IntKind = "int";
    public const string FloatKind = "float";
    public const string StringKind = "string";

    /// <summary>Whether this store writes <paramref name="kind"/>.</summary>
    public static bool IsKnownKind(string kind) => kind is IntKind or FloatKind or StringKind;

    /// <summary>
    /// Reads a row the way this store writes it: int as INTEGER in range, float as REAL, string as TEXT.
    /// Anything else was not written by us (a hand edit, an old build) and is refused.
    /// </summary>
    public static bool TryRead(string kind, object value, out SettingValue setting)
    {
        switch (kind, value)
        {
            case (IntKind, long n) when n is >= int.MinValue and <= int.MaxValue:
                setting = SettingValue.Of((int)n);
                return true;
            case (FloatKind, double d) when !double.IsFinite(d) || Math.Abs(d) <= float.MaxValue:
                setting = SettingValue.Of((float)d);
                return true;
            case (FloatKind, DBNull):
                // SQLite cannot hold NaN and binds it as NULL, so NULL under 'float' is our NaN.
                setting = SettingValue.Of(float.NaN);
                return true;
            case (StringKind, string s):
                setting = SettingValue.Of(s);
                return true;
            default:
                setting = default;
                return false;
        }
    }
}
