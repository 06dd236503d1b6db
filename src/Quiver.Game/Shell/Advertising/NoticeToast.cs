using Quiver.Game.Shell.Language;
using Quiver.Platform.Scenes;
using Quiver.Platform.Services;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell.Advertising;

/// <summary>
/// Shows the advertising service's notices, in the player's language, one after another near the top of the screen, each for
/// <see cref="ShowSeconds"/>: it fades in, stays, and fades out. It never takes a tap.
/// </summary>
public sealed class NoticeToast : Component
{
    public const float ShowSeconds = 2.5f;
    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 0.5f;

    /// <summary>How far the toast slides down as it comes in, in canvas units.</summary>
    public const float SlideDistance = 40f;

    public Panel? panel;

    public UIText? noticeTxt;

    /// <summary>The toast's card, sized to its text.</summary>
    public RectTransform? card;

    /// <summary>Room left and right of the text inside the card, and the widest the card grows.</summary>
    public float padding = 60f;
    public float maxWidth = 1600f;

    private float _age;
    private float _restY;

    /// <summary>The notice on screen now, or null.</summary>
    public string? Shown => panel is { IsShown: true } ? noticeTxt?.Text : null;

    protected override void Awake()
    {
        _restY = card?.AnchoredPosition.Y ?? 0f;
        panel?.Hide();
    }

    protected override void Update()
    {
        if (panel is null)
        {
            return;
        }

        if (panel.IsShown)
        {
            _age += Time.UnscaledDeltaTime;
            if (_age < ShowSeconds)
            {
                Place(_age);
                return;
            }

            panel.Hide();
        }

        if (Runtime.Advertising is IAdvertisingDisplay display && display.TryTakeNotice(out var notice))
        {
            Begin(notice);
        }
    }

    private void Begin(string notice)
    {
        _age = 0f;
        if (noticeTxt is not null)
        {
            noticeTxt.Text = NoticeWords.Translate(notice, LanguageManager.instance);
            if (card is not null)
            {
                card.SizeDelta = card.SizeDelta with { X = MathF.Min(noticeTxt.PreferredSize.X + (2f * padding), maxWidth) };
            }
        }

        panel!.Show();
        Place(0f);
    }

    private void Place(float age)
    {
        var fadeIn = Math.Clamp(age / FadeInSeconds, 0f, 1f);
        var fadeOut = Math.Clamp((ShowSeconds - age) / FadeOutSeconds, 0f, 1f);
        panel!.Alpha = MathF.Min(fadeIn, fadeOut);
        if (card is not null)
        {
            var entering = 1f - fadeIn;
            card.AnchoredPosition = card.AnchoredPosition with { Y = _restY + (SlideDistance * entering * entering) };
        }
    }
}
