using System.Collections;
using System.Numerics;
using Quiver.Game.Shell.Preview;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.Tweens;
using Quiver.Platform.UI;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Shell;

/// <summary>
/// One boss of the roster panel: its card slides in from below, and a beaten boss gets its stamp, which
/// falls onto the card with a thud.
/// </summary>
public sealed class BlackListUI : Component
{
    /// <summary>Seconds the slide and the stamp's fall take.</summary>
    public const float SlideSeconds = 0.1f;

    public const float StampSeconds = 0.1f;

    /// <summary>How far below its place a card starts its slide, and how large the stamp starts.</summary>
    public const float SlideFrom = 140f;

    public const float StampFrom = 2.6f;

    /// <summary>Seconds from the last stamp's thud to the roster's completion.</summary>
    public const float CompleteDelay = 0.5f;

    /// <summary>The card that slides in.</summary>
    public Transform? container;

    /// <summary>The stamp that marks a beaten boss, and its frame.</summary>
    public Transform? defeatRect;
    public GameObject? defeatFrame;

    /// <summary>How far apart the cards of a row stand, centre to centre.</summary>
    public float pitch;

    public CharacterPreviewAnim? figure;
    public Transform? bowHolder;
    public UIText? nameText;

    /// <summary>The name's size, which a long name is set smaller than so it keeps to one line.</summary>
    public float nameSize;
    public UIText? levelText;

    public void ShowName(string name)
    {
        if (nameText is not null)
        {
            nameText.Text = name;
            nameText.FitWidth(nameSize);
        }
    }

    /// <summary>Places the card as number <paramref name="index"/> of a row of <paramref name="count"/>, the row centred.</summary>
    public void PlaceInRow(int index, int count)
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2((index - ((count - 1) / 2f)) * pitch, 0f);
        }
    }

    /// <summary>Waits <paramref name="waitTime"/>, then slides the card into its place.</summary>
    public void OnStartBlackList(float waitTime)
    {
        if (container is null)
        {
            return;
        }

        container.LocalPosition = new Vector3(0f, -SlideFrom, 0f);
        container.TweenLocalMoveY(0f, SlideSeconds).SetDelay(waitTime).SetEase(Ease.Linear);
    }

    /// <summary>Hides the stamp, waits <paramref name="waitTime"/>, then drops it onto the card with the stamp's thud.</summary>
    public void SetBossDefeat(float waitTime)
    {
        defeatFrame?.SetActive(false);
        StartCoroutine(Stamp(waitTime));
    }

    /// <summary>The stamp already on the card, at its size: a boss beaten before the last.</summary>
    public void ShowStamp()
    {
        defeatFrame?.SetActive(true);
        defeatRect?.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>The last boss's stamp: it falls as <see cref="SetBossDefeat"/>, and half a second after its thud the roster is complete.</summary>
    public void SetEndBossDefeat(float waitTime)
    {
        defeatFrame?.SetActive(false);
        StartCoroutine(StampLast(waitTime));
    }

    /// <summary>No stamp: a boss still to beat.</summary>
    public void SetBossAhead() => defeatFrame?.SetActive(false);

    private IEnumerator Stamp(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (defeatRect is null)
        {
            yield break;
        }

        defeatFrame?.SetActive(true);
        defeatRect.LocalScale = new Vector3(StampFrom, StampFrom, 1f);
        defeatRect.TweenScale(1f, StampSeconds).SetEase(Ease.OutQuad).OnComplete(PlayThud);
    }

    private IEnumerator StampLast(float waitTime)
    {
        yield return Stamp(waitTime);
        yield return new WaitForSeconds(StampSeconds + CompleteDelay);
        UIManager.instance?.CompleteEndBossDefeat();
    }

    private static void PlayThud()
    {
        if (SoundAndAudioManager.instance is { } sounds)
        {
            sounds.SetAudioOther(sounds.dongDau);
        }
    }
}
