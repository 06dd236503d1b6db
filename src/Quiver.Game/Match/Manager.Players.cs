/*
 * Builds one player fighter per call and leaves it in player1 or player2; the two-player match
 * start and the revive both come through here. Each call instantiates a template under the arena,
 * picks a position, stands the fighter there, arms it, stores it in its field and then starts its
 * health bar, animation and sound. The choices depend on GameController's state, so modePlay must
 * be set before the call, as OnStartGameMode2Player does. BowAt and OutfitAt turn an out-of-range
 * index into null, and the fighter then goes without that item.
 */
using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Match;

public sealed partial class Manager
{
    /// <summary>Player 1's random placement never goes higher than this, whatever its template allows.</summary>
    public const float PlayerOneHighestY = -2f;

    /// <summary>Seconds of the shield a respawned player 1 gets.</summary>
    public const float PlayerOneShieldSeconds = 5f;

    /// <summary>Seconds of the shield a respawned player 2 gets.</summary>
    public const float PlayerTwoShieldSeconds = 2f;

    /// <summary>
    /// Places a player fighter in the arena with its bow and health bar: player 1 on the control side (left
    /// facing right, or mirrored), player 2 on the other side.
    /// </summary>
    public void SpawnStickManPlayer(bool isPlayer1, bool isMove, bool isSpawnShield)
    {
        var game = GameController.instance;
        if (game is null || playerTemplate is null || characterTF is null)
        {
            return;
        }

        // The ?? binds tighter than ?:, so the fallback to playerTemplate concerns player 2 alone.
        var obj = Scene.Instantiate(isPlayer1 ? playerTemplate : player2Template ?? playerTemplate, characterTF);
        var player = obj.GetComponent<PlayerController>();
        if (player is null)
        {
            Scene.Destroy(obj);
            return;
        }

        player.isPlayer = true;
        var random = Runtime.Random;
        var mirrored = game.control == 1;
        Template? bowTemplate;
        if (isPlayer1)
        {
            player.ID = 1;
            if (isSpawnShield)
            {
                player.GetShieldItem(PlayerOneShieldSeconds, true);
            }

            var at = obj.Transform.Position;
            // Only the value 1 draws a random spot; otherwise the fighter keeps the position its
            // template gave it.
            if (game.isPlayTutorial == 1)
            {
                at.X = random.Range(player.minXAndMinY.X, player.maxXAndMaxY.X);
                at.Y = random.Range(player.minXAndMinY.Y, PlayerOneHighestY);
            }

            if (game.modePlay == Mode.Endless && OutfitAt(game.currentOutfit) is { } outfitTemplate
                && OufitController.PutOn(outfitTemplate, player) is { } outfit)
            {
                outfit.AddHp();
                var levels = UpgradeManager.instance?.outfitLevel ?? [];
                // Two hit points per outfit level, so level 3 adds 6; an outfit past the end of
                // the level array adds none. This must precede SpawnHealthBar, so the bar starts
                // after hp is settled.
                player.hp += 2 * (game.currentOutfit < levels.Length ? levels[game.currentOutfit] : 0);
            }

            FighterStand.Stand(player, new Vector2(mirrored ? -at.X : at.X, at.Y), mirrored);

            bowTemplate = game.modePlay == Mode.PvP ? BowAt(0) : BowAt(game.currentBow);
            if (game.modePlay == Mode.Endless)
            {
                if (isMove)
                {
                    TakeStandAlong(player);
                }

                // Outside Endless the isMove argument has no effect.
                player.isMove = isMove;
            }
        }
        else
        {
            player.ID = 2;
            var x = random.Range(player.minXAndMinY.X, player.maxXAndMaxY.X);
            var y = random.Range(player.minXAndMinY.Y, player.maxXAndMaxY.Y);
            if (isSpawnShield)
            {
                player.GetShieldItem(PlayerTwoShieldSeconds, true);
            }

            // The drawn x is on player 1's side, so the sign flips when not mirrored: -6 becomes
            // 6.
            FighterStand.Stand(player, new Vector2(mirrored ? x : -x, y), !mirrored);
            bowTemplate = BowAt(0);
        }

        if (bowTemplate is not null)
        {
            FighterStand.Arm(player, bowTemplate, damage: null);
        }

        if (isPlayer1)
        {
            // A revive reads isMove from the previous player1 while evaluating its arguments,
            // before this replaces it.
            player1 = player;
        }
        else
        {
            player2 = player;
        }

        player.SpawnHealthBar();
        player.stickManAnimation?.OnStart();
        SoundAndAudioManager.instance?.SetAudio(player.audioSource ?? player.GetComponent<AudioSource>());
    }

    private Template? BowAt(int index) => index >= 0 && index < bows.Length ? bows[index] : null;

    private Template? OutfitAt(int index) => index >= 0 && index < outfitOfPlayers.Length ? outfitOfPlayers[index].outfit : null;
}
