using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Input;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Combat;

public sealed partial class PlayerController
{
    private const int NoFinger = -1;

    /// <summary>The finger drawing this player's bow in a two-player match.</summary>
    private int _fingerId = NoFinger;

    /// <summary>The finger of this player's two-player drag, or −1 for none.</summary>
    public int DrawingFinger => isClick ? _fingerId : NoFinger;

    /// <summary>Campaign: the newest touch anywhere draws, with the pull line from where it began.</summary>
    private void CampaignInput()
    {
        var input = Runtime.Input;
        if (input.TouchCount < 1)
        {
            return;
        }

        var touch = input.GetTouch(input.TouchCount - 1);
        var point = WorldPoint(touch.Position);
        var ui = UIManager.instance;
        var bow = this.bow!;
        if (touch.Phase == TouchPhase.Began)
        {
            isClick = false;
            bow.isInitial = true;
        }

        if (isClick)
        {
            if (ui is not null)
            {
                Place(ui.endHintFire1, point);
                SetLinePoint(ui.lineHintFire1, 1, point);
                ui.lineHintFire1?.GameObject.SetActive(true);
                ui.endHintFire1?.SetActive(true);
            }

            if (bow.drawingBow)
            {
                bow.ContinueBowDraw(point - bow.startPos, false);
            }
        }
        else
        {
            BeginDrag(point);
            if (ui is not null)
            {
                Place(ui.startHintFire1, point);
                ui.startHintFire1?.SetActive(true);
                SetLinePoint(ui.lineHintFire1, 0, point);
                SetLinePoint(ui.lineHintFire1, 1, point);
            }
        }

        if (IsEnd(touch.Phase))
        {
            if (ui is not null)
            {
                ui.lineHintFire1?.GameObject.SetActive(false);
                ui.endHintFire1?.SetActive(false);
                ui.startHintFire1?.SetActive(false);
            }

            isClick = false;
            if (bow.drawingBow)
            {
                bow.FireArrow(point - bow.startPos, false);
            }
        }
    }

    /// <summary>
    /// Two players on one screen: a touch that begins on this fighter's half (x at or above 0 counts as the
    /// right half) becomes its drag, followed by finger id, so fingers lifting together never swap players.
    /// </summary>
    private void TwoPlayerInput()
    {
        var input = Runtime.Input;
        var count = input.TouchCount;
        if (count < 1)
        {
            return;
        }

        var bow = this.bow!;
        for (var i = count - 1; i >= 0; i--)
        {
            var began = input.GetTouch(i);
            if (began.Phase != TouchPhase.Began)
            {
                continue;
            }

            var start = WorldPoint(began.Position);
            if (!IsOnOwnHalf(start.X))
            {
                continue;
            }

            isClick = false;
            bow.isInitial = true;
            startTouchMode2Player = start;
            indexTouch = i;
            _fingerId = began.FingerId;
            BeginDrag(start);
            break;
        }

        if (!isClick)
        {
            return;
        }

        indexTouch = IndexOfFinger(input, _fingerId);
        if (indexTouch < 0)
        {
            isClick = false;
            return;
        }

        var touch = input.GetTouch(indexTouch);
        var point = WorldPoint(touch.Position);
        if (bow.drawingBow)
        {
            bow.ContinueBowDraw(point - bow.startPos, false);
        }

        if (IsEnd(touch.Phase))
        {
            if (bow.drawingBow)
            {
                bow.FireArrow(point - bow.startPos, false);
            }

            isClick = false;
        }
    }

    /// <summary>The tutorial: the bow follows the animated hand; a shown pressed hand draws, a shown lifted hand lets go.</summary>
    private void TutorialInput()
    {
        if (tay0 is null || tay1 is null || bow is null)
        {
            return;
        }

        var hand = tay1.Transform.Position;
        hand.Z = 0f;
        if (isClick)
        {
            if (tay1.ActiveInHierarchy && bow.drawingBow)
            {
                bow.ContinueBowDraw(hand - bow.startPos, false);
            }
        }
        else if (tay1.ActiveInHierarchy)
        {
            BeginDrag(hand);
        }

        if (isClick && tay0.ActiveInHierarchy)
        {
            isClick = false;
            if (bow.drawingBow)
            {
                bow.FireArrow(hand - bow.startPos, false);
            }
        }
    }

    /// <summary>Stands up for the shot and, when the bow waits for a new drag, starts it at <paramref name="point"/>.</summary>
    private void BeginDrag(Vector3 point)
    {
        if (stickManAnimation is { } animation)
        {
            animation.stateStickMan = StateStickMan.Shooting;
            animation.OnShooting();
        }

        isClick = true;
        var bow = this.bow!;
        if (bow.isInitial)
        {
            bow.isInitial = false;
            bow.drawingBow = true;
            bow.startPos = point;
        }
    }

    /// <summary>Both below 0, or both at or above it.</summary>
    private bool IsOnOwnHalf(float x) => x < 0f == Transform.Position.X < 0f;

    private static int IndexOfFinger(InputSystem input, int fingerId)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    private static void Place(GameObject? marker, Vector3 point)
    {
        if (marker is not null)
        {
            marker.Transform.Position = point;
        }
    }

    private static void SetLinePoint(LineRenderer? line, int index, Vector3 point)
    {
        if (line is null)
        {
            return;
        }

        if (line.PositionCount < 2)
        {
            line.PositionCount = 2;
        }

        line.SetPosition(index, point);
    }
}
