using System.Globalization;
using System.Numerics;
using Quiver.Game.Core;
using Quiver.Game.Match;
using Quiver.Game.Shell;
using Quiver.Platform.Audio;
using Quiver.Platform.Physics;
using Quiver.Platform.Rendering;
using Quiver.Platform.UI.Text;

namespace Quiver.Game.Combat;

public abstract partial class StickMan
{
    /// <summary>Scale a banner or a damage number starts its pop-up from.</summary>
    public static readonly Vector3 PopUpStartScale = new(0.05f, 0.05f, 1f);

    /// <summary>The head-shot banner shows this far in front of and above the body root (x for a fighter facing right).</summary>
    public static readonly Vector3 HeadShotOffset = new(3.5f, 3f, 0f);

    public const float HeadShotSeconds = 1f;
    public const float DamageTextSeconds = 3f;

    /// <summary>Gold one kill coin is worth.</summary>
    public const int CoinValue = 10;

    /// <summary>The head-shot banner pops up beside the fighter, with its voice when sound effects are on.</summary>
    public void SpawnHeadShot()
    {
        if (headShotTemplate is null)
        {
            return;
        }

        var offset = dirFire == DirectionFire.Right ? HeadShotOffset : HeadShotOffset with { X = -HeadShotOffset.X };
        var banner = Scene.Pool.Spawn(headShotTemplate, UIManager.instance?.canvas);
        if (banner.GetComponent<AudioSource>() is { } voice)
        {
            voice.Enabled = GameController.instance?.music == 1;
        }

        banner.Transform.LocalScale = PopUpStartScale;
        banner.Transform.Position = BodyRoot.Position + offset;
        banner.GetComponent<TweenUI>()?.OnStart(HeadShotSeconds);
    }

    /// <summary>Floats the damage taken (shown ten times its value) away from the side the fighter faces.</summary>
    public void SpawnDamageGotTxt(Color color, float dame)
    {
        if (damageGotTxtTemplate is null)
        {
            return;
        }

        var random = Runtime.Random;
        var at = BodyRoot.Position + new Vector3(random.Range(-1f, 1f), random.Range(-0.3f, 0.3f), 0f);
        var number = Scene.Pool.Spawn(damageGotTxtTemplate, UIManager.instance?.canvas);
        number.Transform.LocalScale = PopUpStartScale;
        number.Transform.Position = at;
        if (number.GetComponent<UIText>() is { } text)
        {
            text.Text = "-" + ((int)MathF.Round(dame * 10f)).ToString(CultureInfo.InvariantCulture);
            text.Color = color;
        }

        number.GetComponent<TweenUI>()?.OnStart(DamageTextSeconds);
        if (number.GetComponent<Rigidbody2D>() is { } body)
        {
            // Both ends of each range can come up.
            var x = dirFire == DirectionFire.Right ? random.Range(-7, -3) : random.Range(4, 8);
            body.Velocity = new Vector2(x, random.Range(15, 20));
        }
    }

    /// <summary>Pops <paramref name="coinAdd"/> coins of 10 gold out of the body; each hops, then flies to the gold read-out.</summary>
    public void SpawnCoinEffect(int coinAdd)
    {
        if (coinTemplate is null)
        {
            return;
        }

        var random = Runtime.Random;
        var parent = Manager.instance?.poolTF;
        for (var i = 0; i < coinAdd; i++)
        {
            var coin = Scene.Pool.Spawn(coinTemplate, parent, BodyRoot.Position, 0f);
            if (coin.GetComponent<Rigidbody2D>() is { } body)
            {
                // A reused coin was taken out of physics when it homed in last time; it must be in again to be pushed.
                body.Simulated = true;
                body.Velocity = Vector2.Zero;
                var x = dirFire == DirectionFire.Right ? random.Range(30, 60) : random.Range(-59, -29);
                body.AddForce(new Vector2(x, random.Range(50, 70)));
            }

            coin.GetComponent<CoinEffect>()?.OnStartInGame(CoinValue);
        }
    }
}
