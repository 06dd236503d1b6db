using Quiver.Game.Core;

namespace Quiver.Game.Shell.Language;

/// <summary>One language of the table: which it is, its words and the interface's own words.</summary>
public sealed class Language
{
    public TypeLanguage typeLanguage;

    public ContentLanguage contentLanguages = new();

    public InterfaceWords interfaceWords = new();
}
