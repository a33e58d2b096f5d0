namespace Starwick.Game;

// The small services that every room uses.
public sealed partial class DontDestory
{
    /// <summary>Controls with this in their name never block a touch.</summary>
    private const string SeeThrough = "IgnoreUI";

    private static readonly PerRun<bool> Day = new(() => true);
    private static readonly PerRun<Dictionary<_MyTitleEnum, List<CharaVessel>>> BodyParts = new(() => []);
    private static readonly PerRun<Dictionary<FoodEnum, List<FoodTitle>>> Foods = new(() => []);

    /// <summary>Whether the rooms speak Chinese. They do not, though their content is ready for it.</summary>
    public static bool Iszh => false;

    /// <summary>The language of the computer, which only the dialogs heed.</summary>
    public static SystemLanguage MyLanguage => Settings.Current.Language;

    /// <summary>Day or night, for all rooms at once.</summary>
    public static ref bool isDay => ref Day.Value;

    /// <summary>Every body part of every character, by title.</summary>
    public static Dictionary<_MyTitleEnum, List<CharaVessel>> AllCharaVesselDic => BodyParts.Value;

    /// <summary>Every food that is on, by kind.</summary>
    public static Dictionary<FoodEnum, List<FoodTitle>> AllFoodTitleDic => Foods.Value;

    /// <summary>A rounded Chinese face. The game ships without it, so this is none.</summary>
    public Font? HuaKangYuan7 => field ??= Resources.Load<Font>("Fonts/华康圆体W7");

    /// <summary>A Latin face. The game ships without it, so this is none.</summary>
    public Font? BRLNSR => field ??= Resources.Load<Font>("Fonts/BRLNSR");

    public float HalfScreenWidth_World => SceneProperty.Instance.HalfScreenWidth_World;

    /// <summary>Whether an on-screen control covers a screen point.</summary>
    public static bool IsPointerHitUI(Vector2 mousePosition)
    {
        using var loan = Scratch<Node>.Borrow(out var hits);
        return UiHits.At(mousePosition, hits).Exists(static hit => !hit.Name.Contains(SeeThrough));
    }

    /// <summary>Whether any control but these covers it.</summary>
    public static bool IsPointerHitUI(Vector2 mousePosition, IReadOnlyList<Node> ignoreTarget) =>
        UiHits.At(mousePosition).Except(ignoreTarget).Any();

    /// <summary>Whether a control at or below a node covers it.</summary>
    public static bool IsPointerHitUI(Vector2 mousePosition, Node parUI) =>
        UiHits.At(mousePosition).Exists(hit => hit.IsWithin(parUI));

    /// <summary>Gives every control at the point, front first.</summary>
    public static bool IsPointerHitUI(Vector2 mousePosition, out List<Node> results) =>
        (results = UiHits.At(mousePosition)).Count > 0;

    public static void OpenMarket_Link(string marketLink) => Links.Open(marketLink);

    /// <summary>Opens the store's page of a package ("Bkg").</summary>
    public static void OpenMarket_BkgName(string BkgName) => Links.Open(Links.StorePage(BkgName));

    /// <summary>
    /// Opens a package's page in a certain store. All stores are reached through the one store address.
    /// </summary>
    public static void RateToOther(string appPkg, string marketPkg) => Links.Open(Links.StorePage(appPkg));

    public static void OpenHuaweiMarket(string appID) => RateToOther(appID, "com.huawei.appmarket");

    /// <summary>Plays one of the four clicks.</summary>
    public void PlayClickSound() => AudioManager.Instance.PlaySound(SoundType.click1 + Rand.Range(0, 4));

    /// <summary>A texture as a picture with its pivot in the middle.</summary>
    public Picture Texture2D2Sprite(Texture texture2D)
    {
        texture2D.Pivot = new Vector2(0.5f);
        return texture2D;
    }

    /// <summary>A copy of what a camera has drawn into a texture.</summary>
    public Texture RenderTexture2Texture2D(Texture renderTexture) => Texture.From(renderTexture);
}
