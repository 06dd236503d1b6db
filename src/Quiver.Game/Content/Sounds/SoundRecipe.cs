namespace Quiver.Game.Content.Sounds;

/// <summary>How one clip is made: its group, the function that renders its samples and the peak it is scaled to.</summary>
internal sealed record SoundRecipe(string Name, SoundGroup Group, Func<float[]> Render, float Peak);
