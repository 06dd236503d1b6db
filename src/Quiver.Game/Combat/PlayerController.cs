using System.Collections;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Input;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;
using Quiver.Platform.Timing;
using Quiver.Platform.UI;

namespace Quiver.Game.Combat;

/// <summary>
/// A human player's fighter: turns touches into the bow's drag vectors (campaign, two players on one
/// device, or the tutorial's hand markers) and handles the player's death.
/// </summary>
public sealed partial class PlayerController : StickMan
{
    /// <summary>Seconds between a player's death and its removal.</summary>
    public const float RemovalSeconds = 3f;

    private static readonly WaitForSeconds RemovalWait = new(RemovalSeconds);

    /// <summary>World point where this player's current two-player touch began.</summary>
    public Vector3 startTouchMode2Player;

    /// <summary>The touch this player is drawing with.</summary>
    public int indexTouch;

    /// <summary>Tutorial hand markers: a shown tay1 is a pressed finger, a shown tay0 a lifted one.</summary>
    public GameObject? tay0;
    public GameObject? tay1;

    /// <summary>The fighter of player 1 (else player 2).</summary>
    public bool IsPlayer1 => ID == 1;

    /// <summary>An arrow hit, then the player's death handling.</summary>
    public override void GetHit(float damage, string bodyPart, ParticleSystem? effectBody, ParticleSystem? effectHead, float angle)
    {
        if (isDie)
        {
            return;
        }

        base.GetHit(damage, bodyPart, effectBody, effectHead, angle);
        CaculateBonus(bodyPart);
    }

    /// <summary>Death after an arrow or a burn: the bar goes, the helmet drops, the opponent scores, removal starts.</summary>
    public override void CaculateBonus(string bodyPart)
    {
        if (curHp > 0f)
        {
            return;
        }

        ReturnHealthBar();
        ReleaseOutfit();
        var game = GameController.instance;
        if (game is not null && game.modePlay == Mode.PvP)
        {
            var points = bodyPart == HeadPart ? 2 : 1;
            if (IsOnPlayer1Side())
            {
                game.score2 += points;
                UIManager.instance?.SetScoreTxtPlayer(false);
            }
            else if (IsOnPlayer2Side())
            {
                game.score1 += points;
                UIManager.instance?.SetScoreTxtPlayer(true);
            }
        }

        StartCoroutine(DestroyFighter());
    }

    /// <summary>A bomb does nothing through a shield. A bomb death scores for the victim's own side, in every mode.</summary>
    public override void GetBomb(float damage)
    {
        if (isShield || isDie)
        {
            return;
        }

        base.GetBomb(damage);
        if (curHp > 0f)
        {
            return;
        }

        ReturnHealthBar();
        ReleaseOutfit();
        if (GameController.instance is { } game)
        {
            if (IsOnPlayer1Side())
            {
                game.score1++;
                UIManager.instance?.SetScoreTxtPlayer(true);
            }
            else if (IsOnPlayer2Side())
            {
                game.score2++;
                UIManager.instance?.SetScoreTxtPlayer(false);
            }
        }

        StartCoroutine(DestroyFighter());
    }

    /// <summary>
    /// The removal: markers away, 3 s, then a fresh player (two players), or in the campaign the revive offer
    /// when there is one to make, else the lost level; and the body goes.
    /// </summary>
    public override IEnumerator DestroyFighter()
    {
        bow?.ClearHintFire();
        effectShield?.SetActive(false);
        var game = GameController.instance;
        var ownMarkers = game?.modePlay != Mode.PvP || IsPlayer1;
        HideMarkers(UIManager.instance, ownMarkers);
        yield return RemovalWait;

        var manager = Manager.instance;
        if (game?.modePlay == Mode.PvP)
        {
            if (bow is not null)
            {
                bow.drawingBow = false;
            }

            manager?.SpawnStickManPlayer(IsPlayer1, false, true);
        }
        else if (manager is { isEndGame: false } && !ReviveController.TryOffer())
        {
            UIManager.instance?.OnLoseGameModeCampain();
            manager.OnEndLoseGameCampain();
        }

        RemoveBody();
    }

    protected override void Start()
    {
        base.Start();
        isClick = false;
        tay0 = UIManager.instance?.tay0;
        tay1 = UIManager.instance?.tay1;
    }

    protected override void Update()
    {
        var game = GameController.instance;
        if (game is null || game.stateGame != StateGame.RunningGame || isFreeze)
        {
            return;
        }

        if (game.modePlay == Mode.Endless && game.isPlayTutorial == 0)
        {
            TutorialInput();
            return;
        }

        UpdateFighter();
        if (isDie || !canFire || bow is null || IsOverInterface())
        {
            return;
        }

        if (game.modePlay == Mode.PvP)
        {
            TwoPlayerInput();
        }
        else
        {
            CampaignInput();
        }
    }

    private static void HideMarkers(UIManager? ui, bool player1)
    {
        if (ui is null)
        {
            return;
        }

        (player1 ? ui.startHintFire1 : ui.startHintFire2)?.SetActive(false);
        (player1 ? ui.endHintFire1 : ui.endHintFire2)?.SetActive(false);
        (player1 ? ui.lineHintFire1 : ui.lineHintFire2)?.GameObject.SetActive(false);
    }

    /// <summary>Whether the newest touch (or the mouse) is on an interface element, where it is not the bow's.</summary>
    private bool IsOverInterface()
    {
        var input = Runtime.Input;
        var pointer = input.TouchCount > 0 ? input.GetTouch(input.TouchCount - 1).FingerId : InputSystem.MouseFingerId;
        return Runtime.IsPointerOverUI(pointer);
    }

    private Vector3 WorldPoint(Vector2 screen)
    {
        var camera = Scene.MainCamera;
        if (camera is null)
        {
            return new Vector3(screen, 0f);
        }

        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }

    private static bool IsEnd(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;
}
