using System.Globalization;

namespace Starwick.Game;

/// <summary>
/// The tarot table. A layout of empty places waits on its board; once a card lies on every place, the cards turn
/// over to faces and a little figure of light rises above the table to dance, while the cards go back to the deck.
/// A tap sends the figure away and deals a new layout; a candle deals its own layout at once.
/// </summary>
public sealed class DM_TarotProjection : Component, IChecked
{
    private const int Dances = 11;
    private const float LayoutFadeSeconds = 1;
    private const float LayoutFadeDelay = 0.5f;
    private const float CardTurnDelay = 1;
    private const float ProjectAfter = 2;
    private const float ResetAfterProjecting = 0.5f;
    private const float ResetStep = 0.2f;
    private const float LightSeconds = 1;
    private const float FigureAfter = 0.5f;
    private const float TapAfter = 1.2f;
    private const float DealAfterTap = 2;

    /// <summary>The layouts, each holding its card places.</summary>
    public List<Node> tarotVesselPar = [];

    /// <summary>The card faces.</summary>
    public List<Picture> tarotSprs_f = [];

    /// <summary>The card back.</summary>
    public Picture tarotSpr_b = null!;

    /// <summary>The projection: its direct child "light" is the beam, and its particles lie below it.</summary>
    public Node projEffect = null!;

    /// <summary>One candle a layout, in the same order.</summary>
    public List<MyCollButton> candleBtns = [];

    /// <summary>The flame that burns on the candle of the layout on show.</summary>
    public Node candleFire = null!;

    /// <summary>The layout on show.</summary>
    public Node? tarotPar;

    public bool isShowProjection;

    /// <summary>The places of the layout on show.</summary>
    public List<DM_TarotVessel> tarotVessels = [];

    /// <summary>Steps that a fill or a tap has still to take, and those of the projection that is rising.</summary>
    private readonly List<Routine> pending = [];

    private readonly List<Routine> rising = [];

    /// <summary>The layouts that a deal without a candle draws: each once before any comes again.</summary>
    private Random_Round<Node> tarotVesselPar_Random = null!;

    private Random_Round<Picture> tarotSprs_f_Ran = null!;
    private Tween? lightTween;

    /// <summary>The figure in the beam.</summary>
    public Rig UAC { get; private set; } = null!;

    /// <summary>The burst that is copied whenever the projection shows.</summary>
    public Node magicEffectObj { get; private set; } = null!;

    public Particles part { get; private set; } = null!;

    public Sprite lightSR { get; private set; } = null!;

    /// <summary>The tap on the projection.</summary>
    public MyCollButton collBtn { get; private set; } = null!;

    /// <summary>A projection is up, and a tap on it fades it. Until then a tap only clicks.</summary>
    public bool IsTappable { get; private set; }

    /// <summary>The next face, each once before any comes again.</summary>
    public Picture RandomTarSpr() => tarotSprs_f_Ran.GetRandomItem();

    /// <summary>Sends the cards home and shows a layout: the one of that candle, or else the next of a shuffle bag.</summary>
    public void ShowTarotVessel(int? index = null)
    {
        StopAll(pending);
        if (isShowProjection) ShowProjection(false, false);
        for (var i = 0; i < tarotVessels.Count; i++) tarotVessels[i].ResetTarotVessel(ResetStep * i);
        foreach (var layout in tarotVesselPar) layout.Active = false;

        if (index is { } chosen) tarotPar = tarotVesselPar[chosen];
        else
        {
            tarotPar = tarotVesselPar_Random.GetRandomItem();
            chosen = tarotVesselPar.IndexOf(tarotPar);
        }

        candleFire.Position = candleBtns[chosen].Node.Position with { Z = candleFire.Position.Z };
        tarotPar.Active = true;

        tarotVessels.Clear();
        tarotPar.GetAllInChildren(tarotVessels, includeInactive: true);
        foreach (var place in tarotVessels)
        {
            place.tarotProjection = this;
            place.fadeTween?.Complete();
            if (place.Get<Sprite>() is not { } look) continue;
            var alpha = look.Alpha;
            look.Alpha = 0;
            place.fadeTween = look.TweenAlpha(alpha, LayoutFadeSeconds).Eased(Ease.Linear).Delayed(Rand.Range(0, LayoutFadeDelay));
        }
    }

    /// <summary>Once every place holds a card: the cards turn, and a little later the projection rises.</summary>
    public void DecidePutFin()
    {
        if (tarotVessels.Any(place => place.itemCount == 0)) return;

        foreach (var place in tarotVessels) place.ReverTarot(Rand.Range(0, CardTurnDelay));
        pending.Add(CoroutineUtils.Later(ProjectAfter, () =>
        {
            ShowProjection(true, true);
            for (var i = 0; i < tarotVessels.Count; i++) tarotVessels[i].ResetTarotVessel(ResetAfterProjecting + ResetStep * i);
            tarotPar?.Active = false;
        }));
    }

    /// <summary>Raises the projection, or lets it fade and, when asked, deals a new layout after it.</summary>
    public void ShowProjection(bool isShow, bool isCreatNew)
    {
        IsTappable = false;
        lightTween?.Kill();
        StopAll(rising);
        if (isShow)
        {
            isShowProjection = true;
            part.Node.Parent?.Active = true;
            part.Play();
            lightSR.Alpha = 0;
            lightTween = lightSR.TweenAlpha(1, LightSeconds);
            GameObjectPool.Instance.CreateObject(magicEffectObj, magicEffectObj.Position, Node);
            rising.Add(CoroutineUtils.Later(FigureAfter, () =>
            {
                UAC.Node.Active = true;
                UAC.Play("dj" + Rand.Range(0, Dances).ToString(CultureInfo.InvariantCulture));
                AudioManager.Instance.PlaySound(SoundType.jingling);
            }));
            rising.Add(CoroutineUtils.Later(TapAfter, () => IsTappable = true));
            return;
        }

        part.Stop();
        lightTween = lightSR.TweenAlpha(0, LightSeconds);
        CoroutineUtils.Later(FigureAfter, () => UAC.Node.Active = false);
        if (!isCreatNew) return;
        pending.Add(CoroutineUtils.Later(DealAfterTap, () =>
        {
            isShowProjection = false;
            ShowTarotVessel();
        }));
    }

    public void Check(ContentCheck check)
    {
        check.Require(tarotVesselPar.Count > 0 && tarotVesselPar.Count == candleBtns.Count,
            $"{Node} needs its layouts and a candle for each");
        check.Require(tarotSprs_f.Count > 0 && tarotSpr_b != null, $"{Node} needs card faces and a back");
        check.Require(projEffect?.Find("light")?.Get<Sprite>() != null, $"{Node} needs a beam \"light\" in its projection");
        check.Require(projEffect?.GetInChildren<Particles>(includeInactive: true) != null, $"{Node} needs sparkles in its projection");
        check.Require(Node.FindDeep("magicEffect") != null, $"{Node} needs a \"magicEffect\"");
        check.Require(candleFire != null, $"{Node} needs the candle's flame");
        var figure = Node.GetInChildren<Rig>(includeInactive: true);
        check.RequireAnimations(figure, Enumerable.Range(0, Dances).Select(i => "dj" + i.ToString(CultureInfo.InvariantCulture)));
        foreach (var layout in tarotVesselPar)
            check.Require(layout.GetInChildren<DM_TarotVessel>(includeInactive: true) != null, $"{layout} needs card places");
    }

    protected override void OnBegin()
    {
        tarotSprs_f_Ran = new Random_Round<Picture>(tarotSprs_f);
        tarotVesselPar_Random = new Random_Round<Node>(tarotVesselPar);
        UAC = Node.GetInChildren<Rig>(includeInactive: true)!;
        magicEffectObj = Node.FindDeep("magicEffect")!;
        part = projEffect.GetInChildren<Particles>(includeInactive: true)!;
        lightSR = projEffect.Child("light").Require<Sprite>();
        collBtn = Require<MyCollButton>();
        collBtn.OnMouseClick += () =>
        {
            if (IsTappable) ShowProjection(false, true);
        };
        for (var i = 0; i < candleBtns.Count; i++)
        {
            var index = i;
            candleBtns[i].OnMouseClick += () => ShowTarotVessel(index);
        }

        MyEvent.Instance.startLoadingScene += DealAnew;
        ShowTarotVessel();
    }

    protected override void OnDestroyed() => MyEvent.Existing?.startLoadingScene -= DealAnew;

    private static void StopAll(List<Routine> routines)
    {
        foreach (var routine in routines) CoroutineUtils.StopCorounine_z(routine);
        routines.Clear();
    }

    private void DealAnew()
    {
        if (isShowProjection) ShowTarotVessel();
    }
}
