/*
 * Checks what an outfit does to its wearer: where the pieces hang, the skin colour, the hit points
 * and how a helmet stops arrows and comes off. Wearing sets the catalogue, upgrade level and
 * choice before it creates the player, because the outfit goes on as the player is built.
 * ShootFace then flies real arrows at the head. What an arrow hit is read from its parent
 * afterwards, and whether a helmet is still worn from the helmet's parent.
 */
using System.Numerics;
using Quiver.Game.Collection;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Fighters;
using Quiver.Game.Content.Outfits;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Combat;

[Collection(WholeGameCollection.Name)]
public class OutfitTests
{
    /// <summary>
    /// Indexes into the outfit catalogue, picked for what they wear: a soft hat, a helmet with 3
    /// extra hit points, and a helmet good for three arrows.
    /// </summary>
    private const int HipHop = 0;
    private const int SpecOps = 8;
    private const int Golem = 13;
    private static readonly Vector2 PlayerHip = new(-12f, -3f);
    /// <summary>
    /// Built on first use and shared by the tests here, so a test must not alter a template.
    /// Positions match OutfitCatalogue.All, which lets one index serve both.
    /// </summary>
    private static readonly Lazy<OutfitOfPlayer[]> Catalogue = new(() =>
        [.. OutfitCatalogue.All.Select((o, i) => new OutfitOfPlayer(OutfitTemplates.Create(i, o)))]);

    public static TheoryData<int> AllOutfits => [.. Enumerable.Range(0, OutfitCatalogue.All.Count)];

    /// <summary>The arena with the outfit catalogue, player 1 wearing <paramref name="outfit"/> at upgrade <paramref name="level"/>.</summary>
    private static (BowArena Arena, PlayerController Player) Wearing(int outfit, int level = 0, Mode mode = Mode.Endless)
    {
        var arena = BowArena.Start(mode);
        (arena.Game.outfitOfPlayers, arena.Manager.outfitOfPlayers) = (Catalogue.Value, Catalogue.Value);
        // A fresh array with an entry for each outfit clears the levels an earlier test may have
        // set.
        UpgradeManager.instance!.outfitLevel = new int[Catalogue.Value.Length];
        // An outfit of -1 means none is worn and has no level entry to set.
        if (outfit >= 0)
        {
            UpgradeManager.instance.outfitLevel[outfit] = level;
        }

        arena.Game.currentOutfit = outfit;
        // The player comes last, once everything it reads while being dressed is in place. The
        // arena passes to the caller, which has to dispose it.
        return (arena, arena.Player(PlayerHip));
    }

    private static Vector2 Xy(Transform t) => new(t.Position.X, t.Position.Y);

    private static Vector2 HeadOf(StickMan fighter) => Xy(fighter.bodyPart[(int)BodyPart_StickMan.Head].Transform);

    private static List<Color> Skin(StickMan fighter)
    {
        var figure = fighter.GetComponent<AddOutfitStickMan>()!;
        return [.. figure.spriteBody.Concat(figure.torsoSprite).Select(r => r.Color)];
    }

    /// <summary>An arrow of the computer's side flying level into the player's face from in front.</summary>
    private static Arrow ShootFace(BowArena arena, StickMan player)
    {
        // Starts 3 units to the right of the head, the side the player faces, and belongs to the
        // enemy so that it can hurt the player. Waiting until it stops flying means its parent can
        // then tell what it struck.
        var arrow = arena.Launch(HeadOf(player) + new Vector2(3f, 0.05f), new Vector2(-30f, 0f), OwnArrow.Enemy);
        arena.StepUntil(() => !arrow.isFly);
        return arrow;
    }

    [Theory]
    [MemberData(nameof(AllOutfits))]
    public void Each_outfit_hangs_its_pieces_on_their_body_parts_tints_the_skin_and_makes_hard_head_pieces_a_helmet(int index)
    {
        var (arena, player) = Wearing(index);
        using var _ = arena;
        var outfit = player.GetComponentInChildren<OufitController>()!;
        var figure = player.GetComponent<AddOutfitStickMan>()!;

        Assert.Same(player.Transform, outfit.stickMan);
        Assert.Contains(outfit.outfitParts, p => p.bodyPart_StickMan == BodyPart_StickMan.Head);
        Assert.Contains(outfit.outfitParts, p => p.bodyPart_StickMan == BodyPart_StickMan.Torso);
        Assert.Contains(outfit.outfitParts, p => p.bodyPart_StickMan is BodyPart_StickMan.R_Foot or BodyPart_StickMan.L_Foot);
        foreach (var part in outfit.outfitParts)
        {
            var bodyPart = player.bodyPart[(int)part.bodyPart_StickMan].Transform;
            // The chain runs from body part to outfit frame to piece. The frame is what lets a
            // piece follow its limb.
            Assert.Same(figure.body[(int)part.bodyPart_StickMan], part.bodyPart!.Parent);
            Assert.Same(bodyPart, part.bodyPart.Parent!.Parent);
            Assert.True(part.sprite!.IsActiveAndEnabled, $"{part.bodyPart.GameObject.Name} is not drawn");
        }

        // The head piece sits on the head's centre, whatever the frame it was drawn in.
        var hat = outfit.outfitParts.First(p => p.bodyPart_StickMan == BodyPart_StickMan.Head).bodyPart!;
        Assert.True(Vector2.Distance(HeadOf(player), Xy(hat)) < 1e-3f);

        Assert.All(Skin(player), c => Assert.Equal(OutfitCatalogue.All[index].Skin, c));
        Assert.All(figure.marks, m => Assert.False(m.ActiveSelf));
        // The level is 0 here, so the outfit's own bonus is all that is added to the base of 10.
        Assert.Equal(10f + OutfitCatalogue.All[index].HpAdded, player.hp);
        Assert.Equal(player.hp, player.curHp);
        // A helmet must be the head piece itself, with its own collider and owner; a soft hat must
        // have no body of its own, so that arrows reach the head.
        if (player.helmet is { } helmet)
        {
            Assert.Same(hat.GameObject, helmet);
            Assert.Equal(ColliderTags.Helmet, helmet.GetComponent<Collider2D>()!.Tag);
            Assert.Same(player, helmet.GetComponent<Helmet>()!.stickMan);
            Assert.InRange(helmet.GetComponent<Helmet>()!.countBlockArrow, 1, 3);
        }
        else
        {
            Assert.Null(hat.GameObject.GetComponent<Rigidbody2D>());
        }
    }

    [Fact]
    public void Hard_helmets_are_worn_by_the_armoured_outfits_only()
    {
        var helmeted = new List<string>();
        for (var i = 0; i < Catalogue.Value.Length; i++)
        {
            // Looks at the templates' prototypes, so nobody has to be dressed. The names collect
            // in catalogue order, and the expected list must keep that order.
            if (Catalogue.Value[i].outfit.Prototype.GetComponentInChildren<Helmet>() is not null)
            {
                helmeted.Add(OutfitCatalogue.All[i].Name);
            }
        }

        Assert.Equal(["SPARTA", "SPEC OPS", "IN HUMAN", "GOLEM MASTER", "ROBO", "SON OF STORM", "BLUE HORN"], helmeted);
    }

    /// <summary>
    /// The last row works out as 10 + 1 + 2 × 6 = 23, the 1 being that outfit's own bonus.
    /// </summary>
    [Theory]
    [InlineData(SpecOps, 2, 17f)] // hpAdded 3 at upgrade level 2: 10 + 3 + 2 × 2
    [InlineData(SpecOps, 0, 13f)]
    [InlineData(HipHop, 6, 23f)]
    public void A_campaign_player_gets_the_outfits_hit_points_and_two_per_upgrade_level(int outfit, int level, float hp)
    {
        var (arena, player) = Wearing(outfit, level);
        using var _ = arena;

        Assert.Equal((hp, hp), (player.hp, player.curHp));
    }

    /// <summary>
    /// Two ways to stay undressed: no outfit chosen, or one chosen for a two-player match. The
    /// second row has level 3, so its 10 hit points show that the upgrade bonus is left out as
    /// well.
    /// </summary>
    [Theory]
    [InlineData(-1, Mode.Endless)]
    [InlineData(Golem, Mode.PvP)]
    public void No_outfit_or_a_two_player_match_puts_nothing_on_and_leaves_the_body_in_its_ink(int outfit, Mode mode)
    {
        var (arena, player) = Wearing(outfit, level: 3, mode);
        using var _ = arena;

        Assert.Null(player.GetComponentInChildren<OufitController>());
        Assert.Null(player.helmet);
        Assert.All(Skin(player), c => Assert.Equal(FighterStyle.Player.Ink, c));
        Assert.All(player.GetComponent<AddOutfitStickMan>()!.marks, m => Assert.True(m.ActiveSelf));
        Assert.Equal(10f, player.hp);
    }

    [Fact]
    public void A_soft_hat_lets_an_arrow_into_the_head()
    {
        var (arena, player) = Wearing(HipHop);
        using var _ = arena;

        var arrow = ShootFace(arena, player);

        Assert.Null(player.helmet);
        // The arrow ends up attached to the head, not to the hat, and the loss of hit points
        // confirms the hit.
        Assert.Same(player.bodyPart[(int)BodyPart_StickMan.Head].Transform, arrow.Transform.Parent);
        Assert.True(player.curHp < player.hp);
    }

    [Fact]
    public void A_helmet_stops_as_many_arrows_as_it_is_good_for_then_the_next_knocks_it_off_the_head()
    {
        var (arena, player) = Wearing(Golem);
        using var _ = arena;
        var helmet = player.helmet!.GetComponent<Helmet>()!;
        var blocks = helmet.countBlockArrow;
        Assert.Equal(3, blocks);

        // While the helmet lasts, an arrow sticks in it, costs no hit points and leaves it in the
        // head's outfit frame.
        for (var i = 0; i < blocks; i++)
        {
            var arrow = ShootFace(arena, player);
            Assert.Same(helmet.Transform, arrow.Transform.Parent);
            Assert.Equal(player.hp, player.curHp);
            Assert.Same(player.GetComponent<AddOutfitStickMan>()!.body[(int)BodyPart_StickMan.Head], helmet.Transform.Parent);
        }

        // The fourth arrow uses no block but is still absorbed: the helmet moves from the head to
        // the player's root, and the hit points stay whole. Half a second gives it time to fall
        // clear.
        ShootFace(arena, player);
        arena.Host.StepSeconds(0.5f);

        Assert.Same(player.Transform, helmet.Transform.Parent);
        Assert.Equal(player.hp, player.curHp);
        Assert.True(Vector2.Distance(HeadOf(player), Xy(helmet.Transform)) > 0.5f, "the helmet is still on the head");

        // Bare now: the next arrow goes into the head.
        var last = ShootFace(arena, player);
        Assert.Same(player.bodyPart[(int)BodyPart_StickMan.Head].Transform, last.Transform.Parent);
    }

    [Fact]
    public void A_leaping_wearers_helmet_lets_arrows_through_as_its_body_does()
    {
        var (arena, player) = Wearing(Golem);
        using var _ = arena;
        var helmet = player.helmet!.GetComponent<Helmet>()!;
        // Set directly, so the player stays in place and the arrow is sure to cross the helmet's
        // path.
        player.isJump = true;

        var arrow = ShootFace(arena, player);

        Assert.NotSame(helmet.Transform, arrow.Transform.Parent);
        // A pass through must neither use up one of the three blocks nor cost hit points.
        Assert.Equal((3, player.hp), (helmet.countBlockArrow, player.curHp));
    }

    [Fact]
    public void A_dead_players_helmet_flies_off_and_the_other_pieces_fall_with_their_body_parts()
    {
        var (arena, player) = Wearing(SpecOps);
        using var _ = arena;
        var outfit = player.GetComponentInChildren<OufitController>()!;
        var helmet = player.helmet!;
        // The helmet is left out because it comes loose at death, while these pieces must stay
        // with their limbs.
        var worn = outfit.outfitParts.Where(p => p.bodyPart!.GameObject != helmet).ToList();
        var before = worn.Select(p => Xy(p.bodyPart!)).ToList();

        // Damage given straight to the torso kills without an arrow that the helmet could stop.
        player.GetHit(100f, StickMan.TorsoPart, null, null, 0f);
        arena.Host.StepSeconds(1.5f);

        Assert.True(player.isDie);
        Assert.Same(player.Transform, helmet.Transform.Parent);
        Assert.Equal(RigidbodyConstraints2D.None, helmet.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.True(Vector2.Distance(HeadOf(player), Xy(helmet.Transform)) > 0.3f, "the helmet stayed on the head");

        // The ragdoll has crumpled, and every other piece is still where its part's outfit frame is.
        var figure = player.GetComponent<AddOutfitStickMan>()!;
        // Without proof that the ragdoll moved, the next check would also pass for a body that
        // never fell.
        Assert.True(Vector2.Distance(before[0], Xy(worn[0].bodyPart!)) > 0.3f, "the ragdoll did not fall");
        Assert.All(worn, p => Assert.True(Vector2.Distance(Xy(figure.body[(int)p.bodyPart_StickMan]!), Xy(p.bodyPart!)) < 1e-3f));
    }

    [Fact]
    public void The_boss_wears_its_roster_outfit_without_extra_hit_points_its_helmet_stops_arrows_and_drops_when_it_dies()
    {
        var (arena, _) = Wearing(-1);
        using var _ = arena;
        var (game, ui) = (arena.Game, UIManager.instance!);
        GameScene.AssignFighters(arena.Manager);
        (game.level, game.startLv, game.endLv) = (12, 10, 14);
        ui.outfitBlackLists.Clear();
        // The roster is read by level within the range: 12 - 10 = 2 picks the Golem entry. The
        // others differ, so a wrong index would show up in the name.
        ui.outfitBlackLists.AddRange([HipHop, HipHop, Golem, HipHop, HipHop]);

        arena.Manager.SpawnStickManBoss(0, new Vector2(12f, -2f), false);
        // The boss appears after a delay and leaps in; both must be over before it is looked up
        // and shot at.
        arena.Host.StepSeconds(Manager.BossDelaySeconds + Manager.BossLeapSeconds + 0.2f);
        var boss = arena.Manager.characterTF!.GameObject.GetComponentInChildren<BossController>()!;
        var outfit = boss.GetComponentInChildren<OufitController>()!;

        Assert.Equal("GOLEM MASTER", outfit.nameOutfit);
        // The boss's hit points come from the level rule alone, so the outfit's bonus must not
        // appear here.
        Assert.Equal(LevelRules.BossHp(arena.Manager.startHp, game.level), boss.hp);
        Assert.All(Skin(boss), c => Assert.Equal(OutfitCatalogue.All[Golem].Skin, c));
        var helmet = boss.helmet!.GetComponent<Helmet>()!;
        Assert.Same(boss, helmet.stickMan);

        // The player's arrows fly in at the boss's face, which looks left.
        for (var i = 0; i < 3; i++)
        {
            // ShootFace mirrored: subtracting (3, -0.05) starts the arrow 3 units to the left and
            // slightly above the head's centre.
            var arrow = arena.Launch(HeadOf(boss) - new Vector2(3f, -0.05f), new Vector2(30f, 0f), OwnArrow.Player);
            arena.StepUntil(() => !arrow.isFly);
            Assert.Same(helmet.Transform, arrow.Transform.Parent);
        }

        // The three arrows have used up the helmet's blocks without harming the boss or knocking
        // the helmet off, so it is the death below that drops it.
        Assert.Equal(boss.hp, boss.curHp);
        boss.GetHit(1000f, StickMan.TorsoPart, null, null, 0f);
        arena.Host.StepSeconds(1f);

        Assert.Same(boss.Transform, helmet.Transform.Parent);
        Assert.True(Vector2.Distance(HeadOf(boss), Xy(helmet.Transform)) > 0.3f, "the helmet stayed on the head");
    }
}
