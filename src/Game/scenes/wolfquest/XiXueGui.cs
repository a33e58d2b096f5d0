namespace Starwick.Game;

/// <summary>
/// Three coloured buttons under the roots before a sleeping little vampire ("xīxuèguǐ"). Pressed blue, purple,
/// yellow with the colour scroll in the bar, the coffin opens, the bats fly out and the vampire wakes for a moment;
/// any other order, or the right one without the scroll, lets the buttons spring back.
/// </summary>
public sealed class XiXueGui : Component, IChecked
{
    private const float PressedY = -0.5f;
    private const float RestY = -1;
    private const float PressSeconds = 0.7f;
    private const float ShowSeconds = 2.5f;

    private const int BlueNumber = 0;
    private const int YellowNumber = 1;
    private const int PurpleNumber = 2;

    public MyCollButton Blue = null!;
    public MyCollButton Yellow = null!;
    public MyCollButton Purple = null!;

    /// <summary>The coffin ("guāncai"), open while the bats fly out.</summary>
    public Node GuanCai = null!;

    /// <summary>The vampire ("guǐ"), who sleeps between his three ways of waking.</summary>
    public Rig Gui = null!;

    /// <summary>The bats ("biānfú"), hidden until they first fly; each carries the path that it flies.</summary>
    public List<Node> BianFus = [];

    /// <summary>The numbers pressed in this attempt.</summary>
    public List<int> Correct = [];

    /// <summary>Blue, purple, yellow.</summary>
    public List<int> CorrectOrder = [BlueNumber, PurpleNumber, YellowNumber];

    private static readonly string[] Wakings = ["xixuegui1", "xixuegui2", "xixuegui3"];

    private IEnumerable<(MyCollButton Button, int Number)> Buttons =>
        [(Blue, BlueNumber), (Yellow, YellowNumber), (Purple, PurpleNumber)];

    public void Check(ContentCheck check)
    {
        check.RequireAnimations(Gui, Wakings);
        check.Require(BianFus.All(bat => bat.Get<PathMotion>() != null), $"{Node} needs a path on each bat");
    }

    /// <summary>One press of an attempt, once its button has gone down.</summary>
    public void ClickEvent(int number)
    {
        if (Correct.Count <= 2) Correct.Add(number);
        if (Correct.Count != 3) return;
        if (!CheckCorrect())
        {
            InitState();
            return;
        }

        AudioManager.Instance.PlaySound(SoundType.feichubianfu);
        GuanCai.Active = true;
        foreach (var bat in BianFus)
        {
            bat.Active = true;
            bat.Require<PathMotion>().Restart();
        }

        Wake(Rand.Range(0, 3));
        CoroutineUtils.Later(ShowSeconds, InitState);
    }

    /// <summary>The right order counts only with the scroll in the bar, which it uses up, or once that is done.</summary>
    public bool CheckCorrect()
    {
        var matches = Correct.SequenceEqual(CorrectOrder);
        var scroll = LToolsEnum.color_tip;
        if (scroll.State == LToolStatesEnum.WasUsed) return matches;
        if (scroll.State != LToolStatesEnum.IsUsing || !matches) return false;

        scroll.SaveAs(LToolStatesEnum.WasUsed);
        LToolsBar.Instance.PutOutBar(scroll);
        return true;
    }

    /// <summary>The coffin shuts and the buttons spring back; they answer again once they are up.</summary>
    public void InitState()
    {
        if (GuanCai.Active) GuanCai.Active = false;
        Correct.Clear();
        foreach (var (button, _) in Buttons)
        {
            var rise = button.Node.TweenLocalY(RestY, PressSeconds);
            if (button == Purple) rise.OnComplete(() => Unlock());
        }
    }

    protected override void OnBegin()
    {
        foreach (var (button, number) in Buttons) button.OnMouseClick += () => Press(button, number);
    }

    private void Press(MyCollButton button, int number)
    {
        button.canClick = false;
        button.Node.TweenLocalY(PressedY, PressSeconds).OnComplete(() => ClickEvent(number));
    }

    private void Unlock()
    {
        foreach (var (button, _) in Buttons) button.canClick = true;
    }

    /// <summary>A stretch in silence, or a cry of "wah!" with a jump or a wave; then back to sleep.</summary>
    private void Wake(int way)
    {
        if (way != 0) AudioManager.Instance.PlaySound(SoundType.xixueguiwa);
        Gui.Play(way switch { 0 => Wakings[0], 1 => Wakings[2], _ => Wakings[1] }, times: 1);
        if (Gui.StartAnimation != "") Gui.Queue(Gui.StartAnimation);
    }
}
