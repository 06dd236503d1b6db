using System.Globalization;
using Quiver.Platform.Rendering;
using Quiver.Platform.Scenes;
using Quiver.Platform.UI;

namespace Quiver.Game.Shell.LuckyRoller;

/// <summary>
/// The lucky wheel after a campaign win: a pointer spins at a constant speed over six sectors, three full turns
/// and then to the centre of the sector the draw picked. The stop pays the sector's multiple of the base reward
/// at once, writes the win panel's reward texts and blinks the rim and the sector until the player closes it,
/// which hands the multiple on to the win panel.
/// </summary>
public sealed class TheLuckyRoller : Component
{
    /// <summary>The gold one multiple is worth.</summary>
    public const int BaseReward = 200;

    /// <summary>Full turns the pointer makes before it reaches the sector centre.</summary>
    public const float LeadDegrees = 1080f;

    /// <summary>Spin speeds in degrees per second, drawn from [min, max).</summary>
    public const int MinSpeed = 200;

    public const int MaxSpeed = 500;

    /// <summary>Delay and period of the rim's blink after the stop, in seconds.</summary>
    public const float TwinkleDelay = 0.3f;

    public const float TwinkleRate = 0.1f;

    /// <summary>Delay and period of the selected sector's pulse after the stop, in seconds.</summary>
    public const float OnTwinkleDelay = 0.5f;

    public const float OnTwinkleRate = 0.3f;

    /// <summary>The selected sector's two pulse colours.</summary>
    public static readonly Color PulseBright = new(255, 255, 255, 240);

    public static readonly Color PulseDim = new(255, 255, 255, 170);

    /// <summary>
    /// The prize table in draw order: sector 0 (multiple 3) in its two halves either side of 0°, then the
    /// other five sectors every 60°. The weights add up to 100.
    /// </summary>
    private static readonly WrapItem[] _prizes =
    [
        new(3, 25f, 29f, 0f),
        new(1, 10f, 89f, 30f),
        new(2, 10f, 149f, 90f),
        new(1, 10f, 209f, 150f),
        new(2, 10f, 269f, 210f),
        new(1, 10f, 329f, 270f),
        new(3, 25f, 360f, 330f),
    ];

    public Transform? roolPointer;
    public float initSpeed;
    public float changeSpeed = 0.5f;
    public bool isPause = true;
    public Button? button;
    public GameObject? TheLuckyRollerPanel;
    public GameObject? haloObj;
    public GameObject? haloObj_1;
    public GameObject? haloObj_2;
    public GameObject[] SelectionObj = [];
    public GameObject[] RoundBallObj = [];
    public GameObject? OnBtnClose;
    public GameObject? TextTips;
    public List<WrapItem> allItems = [];
    public float angle;
    public float index;
    public int result;
    public int Square;
    public int Multiple;
    public float Newindex;
    public float shake;
    public float SelectionNum;
    public int RoundBallNum;
    public int TwinkleNum;
    public int OnTwinkleNum;
    public int OnTwinkleNum_1 = 170;
    public float OnTwinkleNum_2 = 1f;

    private readonly Action _twinkle;
    private readonly Action _onTwinkle;

    public TheLuckyRoller()
    {
        _twinkle = Twinkle;
        _onTwinkle = OnTwinkle;
    }

    /// <summary>The prize table the roller is built with, in draw order.</summary>
    public static IReadOnlyList<WrapItem> Prizes => _prizes;

    /// <summary>Starts another spin, only while the pointer stands still.</summary>
    public void OnButtonClick()
    {
        if (isPause)
        {
            StartSpin();
        }
    }

    /// <summary>
    /// Draws the result: each prize in turn takes a draw from what weight is left, so the chances come out as
    /// the weights; the last prize takes whatever reaches it.
    /// </summary>
    public void Roll()
    {
        var w = 100f;
        var chosen = allItems[^1];
        for (var i = 0; i < allItems.Count; i++)
        {
            var item = allItems[i];
            var r = Runtime.Random.Range(0f, w);
            w -= item.ItemRank;
            if (r <= item.ItemRank)
            {
                chosen = item;
                break;
            }
        }

        result = Multiple = chosen.ItemMultiple;
        angle = chosen.StopAngle;
        Square = chosen.Square;
        index = angle + LeadDegrees;
    }

    /// <summary>A rim blink step: the two sets of lights take turns.</summary>
    public void Twinkle()
    {
        var before = TwinkleNum++;
        ShowHalo(firstLit: before % 2 != 0);
    }

    /// <summary>A pulse step of the selected sector between its bright and its dim colour.</summary>
    public void OnTwinkle()
    {
        var before = OnTwinkleNum++;
        if (SelectedImage() is { } image)
        {
            image.Color = before % 2 == 0 ? PulseBright : PulseDim;
        }
    }

    /// <summary>The close control: hides the roller and shows the win panel with the multiple won.</summary>
    public void OnWinGamePanel()
    {
        SetShown(Selection(), false);
        SetShown(TheLuckyRollerPanel, false);
        SetShown(TextTips, false);
        UIManager.instance?.OnWinGameModeCampain(Multiple);
        shake = 0f;
        TwinkleNum = 0;
        OnTwinkleNum = 0;
        CancelInvoke();
        SetShown(OnBtnClose, false);
    }

    protected override void Awake()
    {
        button = Transform.Parent?.Find("Button")?.GameObject.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        allItems.Clear();
        allItems.AddRange(_prizes);
        if (isPause)
        {
            StartSpin();
        }
    }

    protected override void Start() => SetShown(TextTips, false);

    protected override void Update()
    {
        if (isPause)
        {
            return;
        }

        var dt = Time.DeltaTime;
        Newindex += dt * initSpeed;
        if (roolPointer is not null)
        {
            roolPointer.LocalRotation = Newindex;
        }

        if ((int)Newindex <= (int)index)
        {
            shake += dt;
            ShowHalo(firstLit: shake % 1f > 0.5f);
            return;
        }

        Stop();
    }

    private void StartSpin()
    {
        initSpeed = Runtime.Random.Range(MinSpeed, MaxSpeed);
        isPause = false;
        Roll();
    }

    /// <summary>The pointer passed its stop angle: it rests exactly on it, and the prize is paid and shown.</summary>
    private void Stop()
    {
        SetShown(TextTips, true);
        isPause = true;
        initSpeed = 0f;
        Newindex = 0f;
        if (roolPointer is not null)
        {
            roolPointer.LocalRotation = index;
        }

        var won = Multiple * BaseReward;
        if (UIManager.instance is { } ui)
        {
            if (ui.nameNextBossEndWinGameModeCampain is { } baseText)
            {
                baseText.Text = BaseReward.ToString(CultureInfo.InvariantCulture);
            }

            if (ui.EndWinreward is { } rewardText)
            {
                rewardText.Text = won.ToString(CultureInfo.InvariantCulture);
            }
        }

        result = won;
        UIManager.instance?.EffectCoinMoneyPanel(result, true);

        SetShown(Selection(), true);
        InvokeRepeating(_twinkle, TwinkleDelay, TwinkleRate);
        SetShown(OnBtnClose, true);
        InvokeRepeating(_onTwinkle, OnTwinkleDelay, OnTwinkleRate);
    }

    private void ShowHalo(bool firstLit)
    {
        SetShown(haloObj_1, firstLit);
        SetShown(haloObj_2, !firstLit);
    }

    private GameObject? Selection() => Square >= 0 && Square < SelectionObj.Length ? SelectionObj[Square] : null;

    private Image? SelectedImage() => Selection()?.GetComponent<Image>();

    private static void SetShown(GameObject? obj, bool shown) => obj?.SetActive(shown);
}
