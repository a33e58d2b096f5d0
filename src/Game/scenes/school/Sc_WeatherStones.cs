/*
 * Ties a set of weather-stone slots to the room's weather and to a locked cabinet. OnBegin gathers
 * the toy and the glow sprites, hooks the slots, and then asks DecideUnlock(true) whether the
 * cabinet is already earned. From then on each seated stone and each tap comes in through the
 * slots' events: a lit slot switches the weather, and a seated stone also makes DecideUnlock look
 * at all slots again. The glows share one table of running fades, which UnlockAnim, Pulse and
 * FadeGlowsOut clear before they start a new fade.
 */
namespace Starwick.Game;

/// <summary>A weather stone's rune.</summary>
public sealed class RuneData
{
    public LToolsEnum toolsEnum;
    public Picture? runeSpr;
}

/// <summary>
/// The four weather slots and the cabinet that they unlock. When every slot is lit, glows rise behind the cabinet
/// and it opens on what it keeps; after a restart it is open at once, and glows only while that is still inside.
/// </summary>
public sealed class Sc_WeatherStones : Component, IChecked
{
    private const float MarkerHeight = 0.34f;
    private const float GlowFromHeight = 0.2f;
    private const float GlowRiseSeconds = 1;
    private const float GlowInSeconds = 0.5f;
    private const float GlowOutSeconds = 1;
    private const float StarsAfter = 1.3f;
    private const float OpensAfterStars = 0.3f;
    private const float PulseAlpha = 0.5f;
    private const float PulseDelay = 0.6f;

    /// <summary>Left out, the school's own.</summary>
    public Sc_ChangeWeather? changeWeather;

    public List<RuneData> runeDatas = [];

    public List<Sc_WeatherStoneVessel> stoneVessels = [];

    /// <summary>Written locked; the slots unlock it.</summary>
    public OpenCloseShelf shelf = null!;

    /// <summary>Stands over the slot whose weather is on.</summary>
    public Node? nowStoneEffect;

    /// <summary>
    /// Holds at most one running fade for each glow; KillFades takes the old one out before another
    /// goes in, so two tweens don't pull at the same alpha.
    /// </summary>
    private readonly Dictionary<Sprite, Tween> guangFadeTweens = [];

    public ToyCollectInScene? toyCollect { get; private set; }

    public Node? guangPar { get; private set; }

    public List<Sprite> guangList { get; } = [];

    /// <summary>
    /// The first entry for a stone wins; a stone without an entry gives null, which leaves the
    /// slot's rune blank.
    /// </summary>
    public Picture? RuneOf(LToolsEnum stone) => runeDatas.FirstOrDefault(rune => rune.toolsEnum == stone)?.runeSpr;

    /// <summary>Opens the cabinet once every slot is lit: with glows and stars, or, at the first frame, quietly.</summary>
    public void DecideUnlock(bool isInit)
    {
        if (stoneVessels.Exists(slot => !slot.IsUnlock)) return;

        if (!isInit)
        {
            CoroutineUtils.StartCoroutine_z(UnlockAnim());
            return;
        }

        (shelf.canUse, shelf.isOpened) = (true, true);
        shelf.Init(true);
        // With no toy found the left side is null, which also differs from ToUse, so the glows
        // stay off.
        if (toyCollect?.lToolsEnum.State != LToolStatesEnum.ToUse) return;
        guangPar?.Active = true;
        foreach (var glow in guangList) Pulse(glow);
    }

    public IEnumerator<Wait> UnlockAnim()
    {
        guangPar?.Active = true;
        foreach (var glow in guangList)
        {
            var rise = glow.Node.Parent!;
            var full = rise.Scale;
            // The glow's parent is squashed to a fifth of its written height and grows back, so a
            // Y scale of 1 starts at 0.2.
            rise.Scale = full with { Y = full.Y * GlowFromHeight };
            rise.TweenScale(full, GlowRiseSeconds).Eased(Ease.Linear);
            KillFades(glow);
            glow.Alpha = 0;
            guangFadeTweens[glow] = glow.TweenAlpha(1, GlowInSeconds).OnComplete(() => Pulse(glow));
        }

        // The glows have finished rising at 1 second, so the stars come at 1.3 and the cabinet
        // opens at 1.6.
        yield return Wait.Seconds(StarsAfter);
        var collider = shelf.Require<Collider>();
        GameObjectPool.Instance.CreateObject(
            MyGlobal.Instance.UnlockStarEffect!, collider.Bounds.Center.WithZ(shelf.Node.Z), shelf.Node);

        yield return Wait.Seconds(OpensAfterStars);
        shelf.canUse = true;
        shelf.ChangeState(true);
    }

    /// <summary>Brings the weather of a lit slot, or takes it away again.</summary>
    public void WeatherStoneChangeWeather(Sc_WeatherStoneVessel itemStone)
    {
        var weather = changeWeather!;
        // A request made while a change is still running is dropped, not queued; the slot stays
        // lit and can be tapped again.
        if (!weather.isSwitchFin || !weather.isFinished) return;
        // The weather is found by name: the slot's enum name without "Stone" must match a
        // WeatherEnum member, or nothing happens.
        if (!Enum.TryParse($"{itemStone.ToolsEnum}".Replace("Stone", "", StringComparison.Ordinal), out WeatherEnum next))
            return;

        if (nowStoneEffect != null)
        {
            // Asking for the weather that is already on takes it away, so the marker hides then.
            // This must be compared before ChangeSpecialWeather runs, while weatherType still
            // tells the old weather.
            nowStoneEffect.Active = next != weather.weatherType;
            nowStoneEffect.Position = itemStone.Node.Position + new Vector3(0, MarkerHeight, -0.01f);
        }

        weather.ChangeSpecialWeather(next);
    }

    public void Check(ContentCheck check)
    {
        check.Require(shelf != null && stoneVessels.Count > 0, $"{Node} needs its slots and its cabinet");
        // A missing cabinet passes here, since the check above already reports it.
        check.Require(shelf?.canUse != true, $"{Node}'s cabinet must be written locked (\"canUse: false\")");
    }

    protected override void OnBegin()
    {
        changeWeather ??= Node.GetInParents<Sc_ChangeWeather>();
        toyCollect = shelf.Node.GetInChildren<ToyCollectInScene>(includeInactive: true);
        guangPar = Node.FindDeep("guang");
        if (guangPar != null)
        {
            foreach (var child in guangPar.Children)
                if (child.GetInChildren<Sprite>(includeInactive: true) is { } glow) guangList.Add(glow);
        }

        foreach (var slot in stoneVessels)
        {
            // The slot looks up its rune through this link when a stone is seated.
            slot.weatherStonesCtrl = this;
            slot.CollBtn.OnMouseClick += () =>
            {
                if (slot.IsUnlock) WeatherStoneChangeWeather(slot);
            };
            // Raised for a wrong stone too, hence the test for a lit slot.
            slot.onChildAddedFin += _ =>
            {
                if (slot.IsUnlock) WeatherStoneChangeWeather(slot);
                DecideUnlock(false);
            };
        }

        toyCollect?.MyOnTouchDown += FadeGlowsOut;
        changeWeather?.dayChanging += () => nowStoneEffect?.Active = false;
        // Comes last because it reads the toy and the glows gathered above.
        DecideUnlock(true);
    }

    private void Pulse(Sprite glow)
    {
        KillFades(glow);
        // The random length lets the glows drift out of step with each other.
        guangFadeTweens[glow] = glow.TweenAlpha(PulseAlpha, Rand.Range(1.5f, 2f)).Delayed(PulseDelay)
            .Looped(Tween.Forever, LoopMode.Yoyo).Eased(Ease.InOutSine);
    }

    private void KillFades(Sprite glow)
    {
        if (guangFadeTweens.Remove(glow, out var fade)) fade.Kill();
    }

    private void FadeGlowsOut()
    {
        if (guangPar is not { Active: true }) return;
        // The pulses loop forever and would go on changing the alpha during the fade out.
        foreach (var fade in guangFadeTweens.Values) fade.Kill();
        guangFadeTweens.Clear();
        var first = true;
        foreach (var glow in guangList)
        {
            var fade = glow.TweenAlpha(0, GlowOutSeconds);
            // All fades last equally long, so the first one's end can switch off the whole group.
            if (first) fade.OnComplete(() => guangPar.Active = false);
            first = false;
        }
    }
}
