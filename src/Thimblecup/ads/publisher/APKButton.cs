using Thimblecup.Ads.Settings;
using Thimblecup.Engine.Core;
using Thimblecup.Engine.Logging;
using Thimblecup.Engine.UI;
using Thimblecup.Frame;
using Thimblecup.Translation;

namespace Thimblecup.Ads.Publisher;

/// <summary>
/// A publisher button (privacy policy and the like), shown only on the platforms whose mask holds its kind.
/// It follows the settings refresh only while enabled, so a destroyed button is never called again. It hides
/// by fading out rather than by switching its object off, so a later refresh can show it again.
/// The desktop game places none.
/// </summary>
public sealed class APKButton : Component
{
    public BtnType type = BtnType.隐私政策;

    private CanvasGroup? _group;

    public bool IsShown => _group is not { Alpha: 0f };

    /// <summary>The English source text of each kind's label, translated where it is shown.</summary>
    public static string LabelText(BtnType kind) => kind switch
    {
        BtnType.注销账号 => "Delete account",
        BtnType.更多精彩 => "More games",
        BtnType.联系客服 => "Contact us",
        BtnType.隐私政策 => "Privacy policy",
        _ => "",
    };

    /// <summary>The kinds platform <paramref name="platform"/> shows, or null for a platform without a set.</summary>
    public static BtnType? Mask(GamePlatform platform) => ((int)platform - 100) switch
    {
        0 => (BtnType)9,
        2 => (BtnType)14,
        3 => (BtnType)12,
        6 => (BtnType)8,
        _ => null,
    };

    public void SetPlatform()
    {
        var platform = AutoAdSettings.Instance?.Platform ?? GameEntry.Ad.CurrentPlatform;
        var mask = Mask(platform);
        if (mask == null)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "不支持自动设置的平台 :{0}", platform));
        }

        Show(mask is { } m && (type & m) != 0);
    }

    public void OnClick()
    {
        var ad = GameEntry.Ad;
        switch (type)
        {
            case BtnType.注销账号:
                ad.CleanPackageData([]);
                break;
            case BtnType.更多精彩:
                ad.MoreWonderful([]);
                break;
            case BtnType.联系客服:
                ad.ContactCustomerService([]);
                break;
            case BtnType.隐私政策:
                ad.PrivacyPolicy([]);
                break;
            default:
                Log.Error($"A publisher button of kind {type} has nothing to do");
                break;
        }
    }

    protected override void Awake()
    {
        _group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    /// <summary>The label is written once the kind is set (a builder sets it after adding the component).</summary>
    protected override void Start()
    {
        if (SceneObject.GetComponent<Button>() != null && SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            label.Text = TranslatorUtils.Translate(LabelText(type));
        }

        SetPlatform();
    }

    protected override void OnEnable()
    {
        AutoAdSettings.OnRefresh += SetPlatform;
        SetPlatform();
    }

    protected override void OnDisable() => AutoAdSettings.OnRefresh -= SetPlatform;

    private void Show(bool shown)
    {
        if (_group == null)
        {
            return;
        }

        _group.Alpha = shown ? 1f : 0f;
        _group.Interactable = shown;
        _group.BlocksRaycasts = shown;
    }
}
