using Quiver.Platform.UI;

namespace Quiver.Game.Shell.Advertising;

/// <summary>What the advertising service shows over the whole interface: its own canvas, the reward-break card and the notice toast.</summary>
public sealed record AdvertisingOverlay(Canvas Canvas, RewardBreakCard RewardBreak, NoticeToast Notices);
