using Quiver.Platform.UI;

namespace Quiver.Game.Content.Interface.Panels;

/// <summary>The places on the win panel others furnish: the next boss's stage and the page the fireworks burst over.</summary>
public readonly record struct WinPanelParts(RectTransform BossStage, RectTransform Fireworks);
