/*
 * Flies arrows through a small physics scene and checks what they do where they stop: which body
 * part, helmet, shield or wall keeps them, what damage, knock, sound and effect follow, and when
 * they return to the pool. A typical test starts a BowArena, places fighters and blocks, launches
 * an arrow and steps the host until isFly turns false. It then reads the arrow's parent, which
 * tells what it stuck in, and the Hits, Bombs and curHp of the fighter. Helpers at the end put on
 * helmets, find blast points and list the arrows on a bow's string.
 */
using System.Numerics;
using Quiver.Game.Combat;
using Quiver.Game.Content;
using Quiver.Game.Content.Bows;
using Quiver.Game.Core;
using Quiver.Game.Shell;
using Quiver.Game.Tests.Fixtures;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.Rendering.Particles;
using Quiver.Platform.Scenes;

namespace Quiver.Game.Tests.Combat;

/// <summary>
/// The tests read static instances such as SoundAndAudioManager.instance. xUnit runs the classes of
/// one collection one after another, so another game of this collection can't replace them in the
/// middle of a test.
/// </summary>
[Collection(WholeGameCollection.Name)]
public class ArrowHitTests
{
    /// <summary>
    /// These are bow indices for Launch and Archer. Index 0 serves where a single plain arrow is
    /// enough.
    /// </summary>
    private const int BombBow = 18;
    private const int TripleDiscrete = 15;
    private const int TripleTogether = 19;
    private static readonly Vector2 Hip = new(10f, -3f);

    /// <summary>
    /// Gives the part's position at this moment. A test that shoots several arrows at a moving
    /// fighter must ask again before each launch.
    /// </summary>
    private static Vector2 At(StickMan fighter, BodyPart_StickMan part)
    {
        var p = fighter.bodyPart[(int)part].Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Xy(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>A computer archer facing left whose back (+x) is open to arrows flying in from the right.</summary>
    private static BowTestArcher Target(BowArena arena, float hp = 6f) => arena.Archer(Hip, facesLeft: true, hp: hp);

    [Fact]
    public void An_arrow_hurts_once_and_stays_in_the_part_it_hit()
    {
        using var arena = BowArena.Start();
        var enemy = Target(arena);
        // The torso's transform sits at the shoulder, so the aim goes 0.6 lower to meet the torso
        // itself.
        var chest = At(enemy, BodyPart_StickMan.Torso) - new Vector2(0f, 0.6f);

        var arrow = arena.Launch(chest + new Vector2(6f, 0f), new Vector2(-25f, 0f), OwnArrow.Player);
        Assert.True(arrow.trail!.Emitting);
        arena.StepUntil(() => !arrow.isFly);
        // The arrow stays lodged in the torso for another second. If the lasting contact counted
        // again, Hits would hold a second entry and the hit points would fall below 6 - 1 = 5.
        arena.Host.StepSeconds(1f);

        Assert.Equal(["Torso"], enemy.Hits);
        Assert.Equal(5f, enemy.curHp, 4);
        Assert.Same(enemy.bodyPart[(int)BodyPart_StickMan.Torso].Transform, arrow.Transform.Parent);
    }

    [Fact]
    public void An_arrow_that_meets_a_body_and_a_wall_behind_it_in_one_step_stays_in_the_body()
    {
        // With a frame as long as one physics step, the limit of three frames below is a limit of
        // three steps.
        using var arena = BowArena.Start(frameTime: BowArena.StepFrame);
        var enemy = Target(arena);
        var torso = enemy.bodyPart[(int)BodyPart_StickMan.Torso].GetComponent<Collider2D>()!.Bounds;
        var chest = At(enemy, BodyPart_StickMan.Torso) - new Vector2(0f, 0.6f);
        // The wall is 1 wide and its middle is 0.5 beyond the torso's front, so its near face
        // touches that front and the tip can reach both in the same step.
        arena.Block(new Vector2(torso.Min.X - 0.5f, chest.Y + 2f), new Vector2(1f, 4f));

        // One step of 0.6 takes the tip from behind the back through the torso's front into the wall.
        var arrow = arena.Launch(chest + new Vector2(3f, 0f), new Vector2(-30f, 0f), OwnArrow.Player);
        // An arrow's position is not its tip. The offset is measured after the launch, when the
        // arrow already points along its flight, and taken off below so that the tip itself starts
        // 0.6 before the torso's front.
        var tipOffset = Xy(arrow.Transform.GetChild(Arrow.TipChild)) - Xy(arrow.Transform);
        arrow.Transform.Position = new Vector3(new Vector2(torso.Min.X + 0.6f, chest.Y) - tipOffset, 0f);
        arena.StepUntil(() => !arrow.isFly, 3);

        Assert.Same(enemy.bodyPart[(int)BodyPart_StickMan.Torso].Transform, arrow.Transform.Parent);
        // An arrow that lands on a block plays a sound from its own source, so a count of 0 shows
        // that the wall was not handled as a second hit.
        Assert.Equal(0, PlayCount(arrow));
    }

    [Fact]
    public void A_jumping_fighter_lets_arrows_through_to_stick_behind_it_drawn_behind_and_carried_along()
    {
        using var arena = BowArena.Start();
        var enemy = Target(arena);
        enemy.isJump = true;
        var chest = At(enemy, BodyPart_StickMan.Torso) - new Vector2(0f, 0.6f);
        var wall = arena.Block(chest + new Vector2(-3f, 2f), new Vector2(1f, 4f));

        var arrow = arena.Launch(chest + new Vector2(6f, 0f), new Vector2(-25f, 0f), OwnArrow.Player);
        arena.StepUntil(() => !arrow.isFly);

        Assert.Empty(enemy.Hits);
        Assert.Same(wall.Transform, arrow.Transform.Parent);
        Assert.False(arrow.trail!.Emitting);
        Assert.All(new[] { Arrow.TipChild, Arrow.ShaftChild }, i => Assert.Equal(Arrow.StuckSortingOrder, arrow.Transform.GetChild(i).GameObject.GetComponent<Renderer>()!.SortingOrder));

        var before = Xy(arrow.Transform);
        // No frame is stepped before the check, so the arrow has to follow through its parent
        // transform alone.
        wall.Transform.Position += new Vector3(0f, 1f, 0f);
        Assert.True(Vector2.Distance(before + new Vector2(0f, 1f), Xy(arrow.Transform)) < 1e-4f);

        // And it turns with it, frame after frame.
        var turned = arrow.Transform.Rotation + 30f;
        wall.Transform.Rotation += 30f;
        arena.Host.Step(3);
        Assert.Equal(turned, arrow.Transform.Rotation, 3);
    }

    /// <summary>
    /// The arrow sticks in the player in both modes; only the hit points differ, by 0 in Endless
    /// and by 1 in PvP.
    /// </summary>
    [Theory]
    [InlineData(Mode.Endless, 0f)]
    [InlineData(Mode.PvP, 1f)]
    public void A_players_own_arrow_sticks_in_the_player_and_hurts_only_in_a_two_player_match(Mode mode, float damage)
    {
        using var arena = BowArena.Start(mode);
        var player = arena.Player(new Vector2(-12f, -3f));
        var chest = At(player, BodyPart_StickMan.Torso) - new Vector2(0f, 0.6f);

        // The id makes this the player's very own arrow, as OwnArrow.Player only names the side it
        // was shot from.
        var arrow = arena.Launch(chest + new Vector2(6f, 0f), new Vector2(-25f, 0f), OwnArrow.Player, id: player.ID);
        arena.StepUntil(() => !arrow.isFly);

        Assert.Same(player, arrow.Transform.Parent!.GameObject.GetComponent<BodyPart>()!.stickMan);
        Assert.Equal(player.hp - damage, player.curHp, 4);
    }

    [Fact]
    public void A_helmet_good_for_two_arrows_stops_two_then_flies_off_with_the_third()
    {
        using var arena = BowArena.Start();
        var enemy = Target(arena, hp: 100f);
        var head = enemy.bodyPart[(int)BodyPart_StickMan.Head];
        var helmet = Wear(enemy, 2);
        var helmetBody = helmet.GetComponent<Rigidbody2D>()!;

        // All at the middle of the head: each meets the helmet before the head it covers.
        var stuck = new List<Arrow>();
        for (var i = 0; i < 3; i++)
        {
            var arrow = arena.Launch(At(enemy, BodyPart_StickMan.Head) + new Vector2(3f, 0.05f), new Vector2(-30f, 0f), OwnArrow.Player);
            arena.StepUntil(() => !arrow.isFly);
            stuck.Add(arrow);
            // Arrows 0 and 1 leave the helmet a child of the head. Arrow 2 finds no blocks left
            // and the helmet moves up to the fighter itself, free of the head's movement.
            Assert.True((i < 2 ? head.Transform : enemy.Transform) == helmet.Transform.Parent, $"arrow {i} in {arrow.Transform.Parent?.GameObject.Name}");
        }

        // Knocks take effect at the end of a frame, so the helmet's velocity can be read only
        // after one more step.
        arena.Host.Step();
        Assert.All(stuck, a => Assert.Same(helmet.Transform, a.Transform.Parent));
        Assert.Equal(0, helmet.countBlockArrow);
        // Even the third arrow, which takes the helmet off, must not hurt the head under it.
        Assert.Empty(enemy.Hits);
        Assert.True(helmetBody.Velocity.X < -1f, $"the helmet moves at {helmetBody.Velocity}");
    }

    [Fact]
    public void Arrows_stuck_in_a_swaying_fighter_ride_along_and_cost_the_physics_nothing_more()
    {
        using var arena = BowArena.Start();
        var enemy = Target(arena, hp: 1000f);
        var torso = enemy.bodyPart[(int)BodyPart_StickMan.Torso].Transform;
        var physics = PhysicsWorld.Of(arena.Scene);
        (int Bodies, int Checks) OneSecond()
        {
            // The physics is asked after every frame and the answers are added up, so a search
            // that happens in only some of the 60 frames still shows in the total.
            var checks = 0;
            for (var i = 0; i < 60; i++)
            {
                arena.Host.Step();
                checks += physics.TriggerChecks;
            }

            return (physics.BodyCount, checks);
        }

        // The fighter settles first, so that the measurement without arrows is a fair base for the
        // one with thirty.
        arena.Host.StepSeconds(1f);
        var bare = OneSecond();
        var stuck = new List<Arrow>();
        for (var i = 0; i < 30; i++)
        {
            // The thirty arrows are spread over the torso from 0.3 to 0.3 + 29 × 0.03 = 1.17 below
            // the shoulder, each aimed at where the torso is now.
            var chest = At(enemy, BodyPart_StickMan.Torso) - new Vector2(0f, 0.3f + (0.03f * i));
            var arrow = arena.Launch(chest + new Vector2(6f, 0f), new Vector2(-25f, 0f), OwnArrow.Player);
            // Without this the first arrows could go back to the pool before the last one is shot,
            // and the second measurement would cover fewer than thirty.
            arrow.timeReset = float.MaxValue;
            arena.StepUntil(() => !arrow.isFly);
            stuck.Add(arrow);
        }

        arena.Host.StepSeconds(3f); // the hits' floating numbers are gone
        // The offsets are in the torso's own space, where a stuck arrow keeps its place however
        // the torso sways; in world space they would change with it.
        var offsets = stuck.Select(a => torso.InverseTransformPoint(Xy(a.Transform))).ToList();
        var full = OneSecond();

        // Each stuck arrow used to look for every other one in its torso at every step.
        Assert.All(stuck, a => Assert.Same(torso, a.Transform.Parent));
        Assert.All(stuck.Zip(offsets), p => Assert.True(Vector2.Distance(p.Second, torso.InverseTransformPoint(Xy(p.First.Transform))) < 1e-4f, "an arrow slid in its torso"));
        Assert.True(torso.Position != default, "the torso never moved");
        // Both the number of bodies and the sum of trigger checks must equal those of the bare
        // fighter, so a stuck arrow may keep neither a simulated body nor a search of its own.
        Assert.Equal(bare, full);
    }

    /// <summary>
    /// The second row is the one that gets through: a player's arrow passes the player's own helmet
    /// and ends in the head beneath it. The others come from the opposite side and stay in the
    /// helmet, whatever item they carry.
    /// </summary>
    [Theory]
    [InlineData(true, OwnArrow.Enemy, ArrowItem.None, true)]
    [InlineData(true, OwnArrow.Player, ArrowItem.None, false)]
    [InlineData(false, OwnArrow.Player, ArrowItem.Fire, true)]
    [InlineData(false, OwnArrow.Player, ArrowItem.Bomb, true)]
    public void A_helmet_stops_the_other_sides_arrows_and_keeps_them_as_a_body_would(bool playerWears, OwnArrow own, ArrowItem item, bool stops)
    {
        using var arena = BowArena.Start();
        StickMan wearer = playerWears ? arena.Player(new Vector2(-12f, -3f)) : Target(arena, hp: 100f);
        var helmet = Wear(wearer, 2);
        var head = wearer.bodyPart[(int)BodyPart_StickMan.Head];
        var arrow = arena.Launch(At(wearer, BodyPart_StickMan.Head) + new Vector2(3f, 0.05f), new Vector2(-30f, 0f), own, bow: item == ArrowItem.Bomb ? BombBow : 0);
        (arrow.isFireArrow, arrow.isBombArrow) = (item == ArrowItem.Fire, item == ArrowItem.Bomb);
        // The item flags are set before this call, so that it sees what the arrow carries.
        arrow.OnAddItem();
        arena.StepUntil(() => !arrow.isFly);

        Assert.Same(stops ? helmet.Transform : head.Transform, arrow.Transform.Parent);
        Assert.All(new[] { Arrow.TipChild, Arrow.ShaftChild }, i => Assert.Equal(Arrow.StuckSortingOrder, arrow.Transform.GetChild(i).GameObject.GetComponent<Renderer>()!.SortingOrder));
        Assert.False(arrow.effectFireArrow?.ActiveInHierarchy == true, "the arrow still burns");
        // The bomb must play exactly once and with the explosion's clip. For the other arrows it
        // is enough that one of the two does not hold, so they may play another sound.
        Assert.Equal(item == ArrowItem.Bomb, PlayCount(arrow) == 1 && arrow.GetComponent<AudioSource>()!.Clip == SoundAndAudioManager.instance!.arrowExplosion);
    }

    [Fact]
    public void A_bomb_three_units_from_a_torso_hurts_its_fighter_and_knocks_the_torso_by_distance()
    {
        using var arena = BowArena.Start();
        // Without gravity the torso's velocity at the end comes from the blast alone.
        PhysicsWorld.Of(arena.Scene).Gravity = Vector2.Zero;
        var enemy = Target(arena, hp: 100f);
        enemy.stickManAnimation!.stateStickMan = StateStickMan.None;
        var torso = enemy.bodyPart[(int)BodyPart_StickMan.Torso];
        // The parts of a living fighter are frozen in their pose, so the torso has to be set free
        // for the impulse to show as a velocity.
        torso.Constraints = RigidbodyConstraints2D.None;
        var shoulder = At(enemy, BodyPart_StickMan.Torso);

        // Straight down behind its back into the ground, 3 from the torso, where the torso is the part nearest
        // to the blast (the arms and legs hang close by) wherever within its last step the arrow stops.
        var landing = BlastPointNearest(arena, torso.GetComponent<Collider2D>()!, shoulder);
        arena.Block(landing - new Vector2(0f, 1.05f), new Vector2(2f, 1f));
        var arrow = arena.Launch(landing + new Vector2(0f, 2f), new Vector2(0.2f, -10f), OwnArrow.Player, bow: BombBow, damage: 1.5f);
        arrow.isBombArrow = true;
        arena.StepUntil(() => !arrow.isFly);

        var distance = Vector2.Distance(Xy(arrow.Transform), shoulder);
        // Confirms that the arrow came down about 3 away as planned, before the exact distance
        // goes into the expected impulse.
        Assert.InRange(distance, 2.6f, 3.4f);
        Assert.Equal([1.5f], enemy.Bombs);
        // The knock grows with the distance. At 3 units the factor is (3 + 1) / 5 = 0.8, times the
        // torso's 2.5 makes 2, so the impulse is twice the arrow's speed; dividing by the mass
        // gives the velocity.
        var expected = new Vector2(arrow.horizontalSpeed, arrow.verticalSpeed) * ((distance + 1f) / 5f) * 2.5f / torso.Mass;
        Assert.True(Vector2.Distance(expected, torso.Velocity) < 1e-3f * expected.Length(), $"{torso.Velocity} is not {expected}");
    }

    [Theory]
    [InlineData(OwnArrow.Enemy, true)]
    [InlineData(OwnArrow.Player, false)]
    public void A_bomb_crossing_an_arrow_of_the_other_side_knocks_it_and_goes_off_there_and_once_more_where_it_lands(OwnArrow other, bool crossingBlast)
    {
        using var arena = BowArena.Start();
        PhysicsWorld.Of(arena.Scene).Gravity = Vector2.Zero;
        var enemy = arena.Archer(new Vector2(8f, 0f), facesLeft: true, hp: 100f);

        // A loose arrow, as a dropped bow leaves it, hanging in the bomb's way far from the fighter.
        var loose = arena.Scene.Pool.Spawn(BowArena.ArrowOf(0), null, new Vector3(-2f, 2f, 0f), 0f).GetComponent<Arrow>()!;
        loose.OnPreStart(8);
        loose.ownArrow = other;
        (loose.rigid!.Simulated, loose.rigid.BodyType) = (true, RigidbodyType2D.Dynamic);
        arena.Host.Step();
        // Read after the step, so that the bomb is aimed at where the loose arrow's tip really
        // hangs.
        var tip = Xy(loose.Transform.GetChild(Arrow.TipChild));

        var bomb = arena.Launch(tip - new Vector2(2f, 0f), new Vector2(30f, 0f), OwnArrow.Player, bow: BombBow);
        bomb.isBombArrow = true;
        // Ends at the bomb's first sound or when it stops. An arrow of the other side sets it off
        // in the air, so isFly is still true; past one of its own side it flies on silently, and
        // the wait ends where it lands.
        arena.StepUntil(() => PlayCount(bomb) > 0 || !bomb.isFly);
        Assert.Equal(crossingBlast, bomb.isFly);
        arena.Host.Step();
        Assert.Equal(crossingBlast, loose.rigid.Velocity.X > 1f);

        arena.StepUntil(() => !bomb.isFly);
        Assert.Same(enemy, bomb.Transform.Parent!.GameObject.GetComponent<BodyPart>()?.stickMan);
        // The blast at the crossing is about 10 units from the fighter and doesn't reach it, so
        // only the one at the landing is recorded.
        Assert.Single(enemy.Bombs);
    }

    /// <summary>
    /// The impulse is the given speed times a factor chosen by the tag and name of the object: for
    /// the torso (4, 2) × 2.5 = (10, 5). A cap gets 0.25 while worn but 0.75 as a loose piece,
    /// which goes through TransferOutfitImpact.
    /// </summary>
    [Theory]
    [InlineData("Torso", "Enemy", false, 2.5f)]
    [InlineData("Head", "Enemy", false, 3f)]
    [InlineData("Cap", "Helmet", false, 0.25f)]
    [InlineData("Loose", "Arrow", false, 0.25f)]
    [InlineData("Cap", "Helmet", true, 0.75f)]
    public void Knocks_land_at_the_end_of_the_frame_with_the_impulse_of_what_is_knocked(string name, string tag, bool loosePiece, float factor)
    {
        using var arena = BowArena.Start();
        PhysicsWorld.Of(arena.Scene).Gravity = Vector2.Zero;
        var piece = arena.Scene.CreateObject(name);
        piece.Tag = tag;
        // The loose piece starts out frozen, so it can only gain a velocity if
        // TransferOutfitImpact frees it as well as knocking it.
        var body = piece.AddComponent<Rigidbody2D>(r => r.Constraints = loosePiece ? RigidbodyConstraints2D.FreezeAll : RigidbodyConstraints2D.None);
        piece.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
        var arrow = arena.Launch(new Vector2(0f, 5f), new Vector2(4f, 2f), OwnArrow.Player);
        arena.Host.Step();

        if (loosePiece)
        {
            arrow.TransferOutfitImpact(piece, new Vector2(4f, 2f));
        }
        else
        {
            arrow.TransferEnemyImpact(piece, new Vector2(4f, 2f));
        }

        // The call only notes the knock. The velocity is still zero here and changes with the next
        // frame, so code that reads it straight after the call sees the old value.
        Assert.Equal(Vector2.Zero, body.Velocity);
        arena.Host.Step();
        var expected = new Vector2(4f, 2f) * factor / body.Mass;
        Assert.True(Vector2.Distance(expected, body.Velocity) < 1e-4f, $"{body.Velocity} is not {expected}");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Ground_shield_and_blast_sounds_play_only_while_sound_effects_are_on(int music, int plays)
    {
        using var arena = BowArena.Start();
        arena.Game.music = music;
        var enemy = Target(arena);
        // Switching the effect on is enough to shield the fighter, without the item that would end
        // it after a time.
        enemy.effectShield!.SetActive(true);
        arena.Block(new Vector2(-6f, -6f), new Vector2(4f, 1f));

        var ground = arena.Launch(new Vector2(-6f, -2f), new Vector2(0f, -15f), OwnArrow.Player);
        var bomb = arena.Launch(new Vector2(-5f, -2f), new Vector2(0f, -15f), OwnArrow.Player, bow: BombBow);
        bomb.isBombArrow = true;
        var shielded = arena.Launch(At(enemy, BodyPart_StickMan.Torso) + new Vector2(-6f, 0f), new Vector2(25f, 0f), OwnArrow.Player);
        // Only the shielded arrow is waited for here, as it is put away at the moment it hits; the
        // 0.6 seconds below give the other two time to land.
        arena.StepUntil(() => !shielded.isFly);
        Assert.False(shielded.GameObject.ActiveSelf);
        Assert.True(enemy.effectShield.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>()!.IsPlaying);
        arena.Host.StepSeconds(0.6f);

        Assert.False(ground.isFly || bomb.isFly);
        Assert.Empty(enemy.Hits);
        // The bomb plays twice, once for the ground and once for its blast. The shield's particles
        // are checked above in both rows, so switching the sound off must not switch off the
        // effect.
        Assert.Equal((plays, 2 * plays, plays), (PlayCount(ground), PlayCount(bomb), PlayCount(shielded)));
    }

    [Fact]
    public void A_stuck_arrow_goes_back_to_the_pool_once_it_has_stayed_its_time()
    {
        using var arena = BowArena.Start();
        arena.Block(new Vector2(0f, -6f), new Vector2(4f, 1f));
        var arrow = arena.Launch(new Vector2(0f, -3f), new Vector2(0f, -15f), OwnArrow.Player);

        // The time counts from when the arrow sticks, not from its launch. As the flight takes a
        // part of this wait, the arrow is still there at its end, and half a second more covers
        // the rest.
        arena.Host.StepSeconds(arrow.timeReset);
        Assert.True(arrow.GameObject.ActiveSelf);
        arena.Host.StepSeconds(0.5f);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Left, right and below are the sides that end a flight here; no row flies out at the top.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    public void An_arrow_goes_back_to_the_pool_once_it_leaves_the_field_around_the_camera(float alongX, float alongY)
    {
        using var arena = BowArena.Start();
        var camera = new Vector2(7f, 2f);

        // The shake's easing would pull the camera home; this camera stays where it is put.
        arena.Scene.MainCamera!.GetComponent<Quiver.Game.Match.ShakeCamera>()!.Enabled = false;
        // The camera stands away from the origin, so a field measured from the world's centre
        // instead of the camera would fail.
        arena.Scene.MainCamera.Transform.Position = new Vector3(camera, -10f);

        // Just inside the edge, flying out: half a unit a step, so the frame it crosses is known.
        var edge = new Vector2(arena.Game.width + 3f, 4f * arena.Game.height);
        // The start is 0.3 inside the edge and each step covers 0.5, so the arrow crosses in its
        // first step. It may still be active after that frame but must be gone within three more.
        var start = camera + new Vector2(alongX * (edge.X - 0.3f), alongY * (edge.Y - 0.3f));
        var arrow = arena.Launch(start, new Vector2(alongX, alongY) * (0.5f / BowArena.StepFrame), OwnArrow.Player);
        // Gravity would bend the sideways flights and change the speed of the downward one, and
        // the frame of the crossing would no longer be known.
        arrow.gravity = 0f;

        arena.Host.StepSeconds(BowArena.StepFrame);
        Assert.True(arrow.GameObject.ActiveSelf);
        arena.Host.StepSeconds(3f * BowArena.StepFrame);
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows cover all four combinations of left or right with up or down, where an angle taken
    /// with a wrong sign or half turn would show.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f)]
    [InlineData(-20f, 10f)]
    [InlineData(15f, -5f)]
    [InlineData(-15f, -5f)]
    public void A_flying_arrow_points_its_tip_along_its_path(float vx, float vy)
    {
        using var arena = BowArena.Start();
        var arrow = arena.Launch(new Vector2(0f, 10f), new Vector2(vx, vy), OwnArrow.Player);

        for (var frame = 0; frame < 20; frame++)
        {
            arena.Host.Step();
            var heading = Vector2.Normalize(new Vector2(arrow.horizontalSpeed, arrow.verticalSpeed));
            var tip = arrow.Transform.GetChild(Arrow.TipChild).Position - arrow.Transform.Position;
            var along = Vector2.Normalize(new Vector2(tip.X, tip.Y));
            // Both vectors have length 1, so their product is 1 only when they point the same way;
            // an arrow flying backwards would give -1.
            Assert.Equal(1f, Vector2.Dot(heading, along), 3);
        }
    }

    /// <summary>
    /// What the shot meets on its way from the shooter at x = 12 to the player at x = -12.
    /// </summary>
    public enum InTheWay
    {
        Nothing,
        TheShootersOwnShield,
        AComrade,
        ThePlayersShield,
    }

    [Theory]
    [InlineData(InTheWay.Nothing, 0, true)]
    [InlineData(InTheWay.TheShootersOwnShield, 0, true)]
    [InlineData(InTheWay.TheShootersOwnShield, TripleTogether, true)]
    [InlineData(InTheWay.AComrade, 0, true)]
    [InlineData(InTheWay.AComrade, TripleTogether, true)]
    [InlineData(InTheWay.ThePlayersShield, 0, false)]
    public void A_computer_archers_shot_flies_through_its_own_shield_and_its_comrades_but_stops_at_the_players_shield(InTheWay between, int bow, bool reaches)
    {
        using var arena = BowArena.Start();
        var player = arena.Player(new Vector2(-12f, -3f));
        var shooter = arena.Archer(new Vector2(12f, -3f), facesLeft: true, bow: bow);
        var comrade = between == InTheWay.AComrade ? arena.Archer(new Vector2(9.5f, -3f), facesLeft: true, id: 8) : null;
        if (between == InTheWay.TheShootersOwnShield)
        {
            shooter.GetShieldItem(5f, true);
        }
        else if (between == InTheWay.ThePlayersShield)
        {
            player.GetShieldItem(5f, true);
        }

        var arrows = BowArena.ShootAtPlayer(shooter);
        // Each path starts with the tip on the string and gets a point per frame while the arrow
        // flies, so its last point is the last place seen in flight.
        var tips = arrows.Select(a => new List<Vector2> { Xy(a.Transform.GetChild(Arrow.TipChild)) }).ToList();
        arena.StepUntil(() =>
        {
            for (var i = 0; i < arrows.Count; i++)
            {
                if (arrows[i].isFly)
                {
                    tips[i].Add(Xy(arrows[i].Transform.GetChild(Arrow.TipChild)));
                }
            }

            return arrows.All(a => !a.isFly);
        });

        // The aimed arrow ends in the player or on its shield; every arrow of the shot gets across the arena.
        Assert.Equal(reaches, arrows[0].Transform.Parent?.GameObject.GetComponent<BodyPart>()?.stickMan == player);
        Assert.Equal(reaches, player.curHp < player.hp);
        // The shooter, its shield and the comrade are all at x above 0 and the player at -12, so a
        // path that ends below 0 has passed everything on the shooter's side, even when the
        // player's shield stops it.
        Assert.All(tips, path => Assert.True(path[^1].X < 0f, $"an arrow stopped at {path[^1]}"));
        if (comrade is not null)
        {
            var physics = PhysicsWorld.Of(arena.Scene);
            // Makes sure the comrade really stood in the way. For every arrow at least one stretch
            // between two frames must cross one of the comrade's colliders, or the empty Hits
            // below would only show that the arrows missed.
            Assert.All(tips, path => Assert.Contains(path.Zip(path.Skip(1)), step =>
                physics.Raycast(step.First, step.Second, PhysicsLayers.Mask(PhysicsLayers.Fighter), out var hit) && BodyPartOf(hit.Collider) == comrade));
            Assert.Empty(comrade.Hits);
        }
    }

    [Theory]
    [InlineData(0, ArrowItem.None, false)]
    [InlineData(8, ArrowItem.Fire, false)]
    [InlineData(12, ArrowItem.Ice, false)]
    [InlineData(18, ArrowItem.Bomb, false)]
    [InlineData(8, ArrowItem.Fire, true)]
    [InlineData(12, ArrowItem.Ice, true)]
    public void A_real_hit_burns_freezes_or_blows_up_as_the_arrows_item_says_and_a_killed_fighter_neither_burns_nor_freezes(int bow, ArrowItem item, bool kills)
    {
        using var arena = BowArena.Start();
        var player = arena.Player(new Vector2(-12f, -3f));
        var shooter = arena.Archer(new Vector2(12f, -3f), facesLeft: true, bow: bow);
        var script = shooter.bow!;
        var sounds = SoundAndAudioManager.instance!;
        // Half a hit point is left when the arrow is to kill, and the same value is kept as the
        // base for the damage sum at the end.
        var before = player.curHp = kills ? 0.5f : player.hp;

        var arrow = BowArena.ShootAtPlayer(shooter)[0];
        var look = item == ArrowItem.Fire ? arrow.effectFireArrow : item == ArrowItem.Ice ? arrow.effectIce : null;
        // Only fire and ice have a look that burns or glows in flight. For a plain arrow or a bomb
        // look is null and both sides are false.
        Assert.Equal(look is not null, look?.ActiveInHierarchy == true);
        arena.StepUntil(() => !arrow.isFly);

        // Stuck in the player: the item's look goes out, and the item takes hold of a living one.
        var part = arrow.Transform.Parent!.GameObject;
        Assert.Same(player, part.GetComponent<BodyPart>()!.stickMan);
        Assert.False(look?.ActiveInHierarchy == true, "the arrow still shows its item");
        var lives = !kills;
        Assert.Equal(item == ArrowItem.Ice && lives, player.isFreeze);
        Assert.Equal(item == ArrowItem.Ice && lives, player.effectFreeze!.ActiveSelf);
        Assert.Equal(item == ArrowItem.Fire && lives, player.effectSmallFire?.IsEmitting == true);
        var itemSound = item switch
        {
            ArrowItem.Fire => sounds.fireGrowSmall,
            ArrowItem.Ice => sounds.ice,
            _ => null,
        };
        // Where no item sound is due, itemSound is null and the comparison must be false, so the
        // player's source must hold some other clip.
        Assert.Equal(lives && itemSound is not null, player.audioSource!.Clip == itemSound);
        Assert.Equal(item == ArrowItem.Bomb, PlayCount(arrow) == 1 && arrow.GetComponent<AudioSource>()!.Clip == sounds.arrowExplosion);
        Assert.Equal(item == ArrowItem.Bomb, arrow.effectExplosion?.IsPlaying == true);
        // Kept here because the object has to be asked later whether it was destroyed.
        var blast = arrow.effectExplosion?.GameObject;
        // Long enough for the burn to finish, the explosion's two seconds to pass and the freeze
        // to end, whichever takes longest.
        arena.Host.StepSeconds(Math.Max(2.2f, script.timeFreeze + 0.1f));

        // The hit itself (double on the head), and what the item adds: a burn of 1.1 or the blast's damage.
        var hit = script.damage * (part.Name == Arrow.HeadName ? 2f : 1f);
        // A dead fighter takes nothing beyond the hit. Its hit points are not cut off at zero: a
        // hit of 1 on the 0.5 left would be expected to give -0.5.
        var extra = lives ? item switch
        {
            ArrowItem.Fire => StickMan.BurnTicks * StickMan.BurnPerTick,
            ArrowItem.Bomb => script.damage,
            _ => 0f,
        } : 0f;
        Assert.Equal(before - hit - extra, player.curHp, 3);
        Assert.False(player.isFreeze);
        Assert.True(blast?.IsDestroyed ?? true, "the explosion outlived its two seconds");
    }

    /// <summary>
    /// The head doubles the damage of 1, so 2 hit points are just used up by a head hit and 1 by a
    /// torso hit. These rows sit on the limit and show that reaching exactly zero kills.
    /// </summary>
    public static TheoryData<string, float, bool> Blows => new()
    {
        // The part hit, the target's hit points, whether the arrow (of 1) kills.
        { Arrow.TorsoName, 6f, false },
        { Arrow.HeadName, 6f, false },
        { Arrow.TorsoName, 1f, true },
        { Arrow.HeadName, 2f, true },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_hit_bleeds_where_it_struck_leaves_the_part_held_and_the_bow_in_hand_unless_it_kills_and_each_outcome_has_its_sound(string partName, float hp, bool kills)
    {
        using var arena = BowArena.Start();
        var enemy = Target(arena, hp);
        // In this state the drawing arm is bent, which gives the check of the straightened arm
        // below something to tell apart.
        enemy.stickManAnimation!.stateStickMan = StateStickMan.Shooting;
        var part = enemy.bodyPart[(int)Enum.Parse<BodyPart_StickMan>(partName)];
        var isHead = partName == Arrow.HeadName;
        var aim = Xy(part.Transform) - new Vector2(0f, isHead ? -0.05f : 0.6f);
        var bow = enemy.bow!;

        var arrow = arena.Launch(aim + new Vector2(4f, 0f), new Vector2(-25f, 0f), OwnArrow.Player);
        arena.StepUntil(() => !arrow.isFly);

        // Head blood from the middle of the head, body blood from the tip, and only the one.
        var (blood, other) = isHead ? (arrow.effectBloodHead, arrow.effectBloodBody) : (arrow.effectBloodBody, arrow.effectBloodHead);
        Assert.True(blood!.IsPlaying, "no blood");
        Assert.False(other?.IsPlaying == true, "the other part's blood");
        // Read before the next step, while the part is still where the arrow struck it; a killed
        // fighter starts to fall right after.
        var source = isHead ? part.GetComponent<Collider2D>()!.Bounds.Center : Xy(arrow.Transform.GetChild(Arrow.TipChild));
        Assert.True(Vector2.Distance(source, Xy(blood.Transform)) < 1e-3f, $"blood at {Xy(blood.Transform)}, not {source}");

        // A killed fighter's drawing arm goes straight as it falls, and the killing arrow throws the part its way.
        var upper = enemy.bodyPart[(int)BodyPart_StickMan.L_ArmUpper].Transform;
        var forearm = enemy.bodyPart[(int)BodyPart_StickMan.L_ArmLower].Transform;
        Assert.Equal(kills, MathF.Abs(upper.Rotation - forearm.Rotation) < 0.1f);
        // The pose is local to the parent, so a surviving fighter may sway as a whole without
        // failing the comparison at the end.
        var pose = part.Transform.LocalPosition;
        arena.Host.Step();
        Assert.Equal(kills, part.Velocity.X < -5f);

        arena.Host.StepSeconds(0.5f);
        Assert.Equal([partName], enemy.Hits);
        Assert.Equal(kills, enemy.isDie);
        Assert.Equal(kills, bow.isRelease);
        // A survivor's bow stays under bowParent, while a killed fighter's bow is released and
        // hangs under the fighter itself.
        Assert.Same(kills ? enemy.Transform : enemy.bowParent, bow.Transform.Parent);
        Assert.Equal(kills ? RigidbodyConstraints2D.None : RigidbodyConstraints2D.FreezeAll, part.Constraints);
        if (!kills)
        {
            Assert.True(Vector3.Distance(pose, part.Transform.LocalPosition) < 1e-3f, $"the {partName} was knocked out of its pose");
        }

        var sounds = SoundAndAudioManager.instance!;
        var sound = !kills ? sounds.trungnguoi : isHead ? sounds.headshot : sounds.dead;
        Assert.Same(sound, enemy.audioSource!.Clip);
    }

    /// <summary>
    /// The ways an arrow can end its first use. Each leaves other things behind, such as a parent,
    /// a simulated body, a trail or a running timer, that must not show when the pool hands the
    /// arrow out again.
    /// </summary>
    public enum LastUse
    {
        LeftTheField,
        StuckInABody,
        LooseFromADroppedBow,
        ShotOneAfterAnother,
    }

    [Theory]
    [InlineData(LastUse.LeftTheField)]
    [InlineData(LastUse.StuckInABody)]
    [InlineData(LastUse.LooseFromADroppedBow)]
    [InlineData(LastUse.ShotOneAfterAnother)]
    public void An_arrow_back_from_the_pool_is_nocked_as_new_whatever_its_last_use(LastUse last)
    {
        using var arena = BowArena.Start();
        var enemy = Target(arena);
        // The bow that shoots three arrows one after another puts three of them through the pool
        // at once.
        var bowIndex = last == LastUse.ShotOneAfterAnother ? TripleDiscrete : 0;
        var chest = At(enemy, BodyPart_StickMan.Torso) - new Vector2(0f, 0.6f);
        var used = new List<Arrow>();
        if (last == LastUse.LeftTheField)
        {
            used.Add(arena.Launch(new Vector2(arena.Game.width, 0f), new Vector2(25f, 0f), OwnArrow.Player));
        }
        else if (last == LastUse.StuckInABody)
        {
            used.Add(arena.Launch(chest + new Vector2(6f, 0f), new Vector2(-25f, 0f), OwnArrow.Player));
        }
        else
        {
            var archer = arena.Archer(new Vector2(-12f, -3f), facesLeft: false, bow: bowIndex);
            var bow = archer.bow!;
            // The arrows are collected while they are still on the string, so that the test holds
            // on to them after the shot or the drop.
            used.AddRange(Nocked(bow));
            bow.drawingBow = true;
            bow.ContinueBowDraw(new Vector3(-3f, -0.5f, 0f), false);
            if (last == LastUse.LooseFromADroppedBow)
            {
                bow.ReleaseBow();
                arena.Host.StepSeconds(0.5f);
                bow.OnEndGame();
            }
            else
            {
                // A wall in the line of fire stops the arrows, so that they stick and go back to
                // the pool when their time is up.
                arena.Block(new Vector2(-6f, 6f), new Vector2(1f, 12f));
                bow.FireArrow(new Vector3(-3f, -0.5f, 0f), false);
            }
        }

        // All the arrows must be back in the pool before the next bow is made, or it would get
        // fresh ones and prove nothing.
        arena.StepUntil(() => used.All(a => !a.GameObject.ActiveSelf), 400);

        var next = arena.Archer(new Vector2(-12f, 1f), facesLeft: false, bow: bowIndex, isPlayer: true).bow!;
        var nocked = Nocked(next);
        Assert.Equal(used.Count, nocked.Count);
        Assert.All(nocked, a =>
        {
            Assert.Contains(a, used);
            // An arrow on the string must not be moved by the physics: a body still simulated,
            // dynamic or with its old speed would drift away from the bow.
            Assert.False(a.rigid!.Simulated || a.rigid.BodyType != RigidbodyType2D.Kinematic || a.rigid.Velocity != Vector2.Zero, "the arrow is loose on the string");
            Assert.False(a.trail!.Emitting || a.trail.PositionCount > 0, "the arrow trails its last flight");
            Assert.All(new[] { Arrow.TipChild, Arrow.ShaftChild }, i => Assert.Equal(Quiver.Game.Content.Bows.ArrowTemplates.SortingOrder, a.Transform.GetChild(i).GameObject.GetComponent<Renderer>()!.SortingOrder));
        });

        // It stays on the string as long as the archer holds it.
        arena.Host.StepSeconds(used[0].timeReset + 0.5f);
        Assert.All(nocked, a => Assert.True(a.GameObject.ActiveInHierarchy && a.Transform.IsChildOf(next.Transform), "the arrow left the string"));

        // And its next hit sticks, bleeds and, for a bomb, finds the fighter again.
        next.OnEndGame();
        // Ending the game for the new bow gives its arrows back, so this launch gets one of the
        // used arrows, as the next line confirms.
        var again = arena.Launch(chest + new Vector2(6f, 0f), new Vector2(-25f, 0f), OwnArrow.Player, bow: bowIndex);
        Assert.Contains(again, used);
        again.isBombArrow = true;
        arena.StepUntil(() => !again.isFly);
        Assert.Same(enemy.bodyPart[(int)BodyPart_StickMan.Torso].Transform, again.Transform.Parent);
        Assert.True(again.effectBloodBody!.IsPlaying, "the second hit does not bleed");
        // The earlier uses were not bombs, so the one entry comes from this hit and shows that the
        // reused arrow's blast finds a fighter.
        Assert.Single(enemy.Bombs);
    }

    /// <summary>
    /// Looks for a point 3 from the shoulder, to the right and below, at which the blast's search
    /// returns the torso and no other part. It tries 30 angles from -5 down to -77.5 degrees; -30,
    /// for example, gives the offset (2.6, -1.5).
    /// </summary>
    private static Vector2 BlastPointNearest(BowArena arena, Collider2D torso, Vector2 shoulder)
    {
        var physics = PhysicsWorld.Of(arena.Scene);
        for (var degrees = -5f; degrees > -80f; degrees -= 2.5f)
        {
            var a = degrees * MathF.PI / 180f;
            var p = shoulder + (3f * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            // The arrow falls up to 0.2 in a step and may stop anywhere within it, so the torso
            // has to be found from all three heights.
            var around = new[] { p, p - new Vector2(0f, 0.1f), p - new Vector2(0f, 0.2f) };
            if (around.All(q => physics.OverlapCircle(q, Arrow.BombRadius, Quiver.Game.Content.Bows.ArrowTemplates.BombLayers) == torso))
            {
                return p;
            }
        }

        // Fails here with a clear reason instead of handing back a point where another part would
        // take the knock.
        throw new InvalidOperationException("no point 3 behind the torso has the torso nearest");
    }

    /// <summary>A helmet good for <paramref name="blocks"/> arrows on the fighter's head, as an outfit puts it on.</summary>
    private static Helmet Wear(StickMan wearer, int blocks)
    {
        var head = wearer.bodyPart[(int)BodyPart_StickMan.Head];
        var helmetObject = new GameObject("Helmet") { Tag = ColliderTags.Helmet, Layer = PhysicsLayers.Fighter };
        helmetObject.AddComponent<Rigidbody2D>(r => r.Constraints = RigidbodyConstraints2D.FreezeAll);
        helmetObject.AddComponent<CircleCollider2D>(c => (c.Radius, c.CollisionGroup) = (0.55f, head.GetComponent<Collider2D>()!.CollisionGroup));
        var helmet = helmetObject.AddComponent<Helmet>(h => (h.stickMan, h.countBlockArrow) = (wearer, blocks));
        // With keepWorld off, the new helmet's zero local position puts it right at the head's
        // origin.
        helmetObject.Transform.SetParent(head.Transform, keepWorld: false);
        return helmet;
    }

    /// <summary>
    /// Counts only what the arrow's own source played; the sounds of a fighter that was hit come
    /// from that fighter's audioSource.
    /// </summary>
    private static int PlayCount(Arrow arrow) => arrow.GetComponent<AudioSource>()!.PlayCount;

    /// <summary>
    /// A bow for single arrows leaves the other fields null, so the list holds one to three arrows,
    /// with the aimed one first.
    /// </summary>
    private static List<Arrow> Nocked(BowScript bow) =>
        [.. new[] { bow.currentArrow, bow.currentArrow1, bow.currentArrow2 }.Where(a => a is not null).Select(a => a!.GetComponent<Arrow>()!)];

    /// <summary>
    /// The BodyPart may sit on the collider's own object or on that of the rigidbody it belongs to.
    /// The result is null for a collider that is no part of a fighter.
    /// </summary>
    private static StickMan? BodyPartOf(Collider2D collider) =>
        (collider.GetComponent<BodyPart>() ?? collider.AttachedRigidbody?.GetComponent<BodyPart>())?.stickMan;
}
