namespace Kelu;

/// <summary>
/// The parents' gate: a sum that a small child can neither read nor add, with one right answer among the buttons.
/// A wrong answer is never final; it costs a pause and brings a new question.
/// </summary>
public sealed class ParentVerify : Component, IChecked
{
    private const float PauseSeconds = 0.5f;
    private const float ShakeSeconds = 1;
    private const int LeastAddend = 10;
    private const int LeastSum = 40;
    private const int GreatestSum = 79;

    /// <summary>Options are drawn below this, so at most this many buttons can be told apart.</summary>
    private const int OptionLimit = 95;

    private static readonly Vector2 ShakeStrength = new(20, 0);

    public UiText qTxt = null!;

    /// <summary>Its parent is the box that shakes on a wrong answer.</summary>
    public UiText answerTxt = null!;

    /// <summary>Every child is an answer button whose first child carries its label.</summary>
    public Node options = null!;

    public UiButton btnBack = null!;

    /// <summary>The line for grown-ups, in the dialogs' language; none for a gate that needs none.</summary>
    public UiText? tipTxt;

    public int answerIndex;

    public Action<bool>? onChecked;

    /// <summary>Answers count only while this holds, so of many presses only a question's first counts.</summary>
    public bool canCheck;

    /// <summary>The pause and shake after a miss, while one runs.</summary>
    private Routine? missing;

    private Tween? shake;

    /// <summary>Where the answer box stands when it does not shake.</summary>
    private Vector2 rest;

    public void Show(Action<bool>? checkedCallback)
    {
        onChecked = checkedCallback;
        StopMiss();
        Node.Active = true;
        CreateQ();
    }

    public void CreateQ()
    {
        answerTxt.Text = "";
        canCheck = false;
        var sum = Rand.Range(LeastSum, GreatestSum + 1);
        var first = Rand.Range(LeastAddend, sum - LeastAddend);
        qTxt.Text = $"{first} + {sum - first} = ";

        List<int> values = [sum];
        while (values.Count < options.Children.Count)
        {
            var value = Rand.Range(0, OptionLimit);
            if (!values.Contains(value)) values.Add(value);
        }

        int[] shuffled = [.. values.Select(value => (value, turn: Rand.Range(0, 256))).OrderBy(pair => pair.turn)
            .Select(pair => pair.value)];
        for (var index = 0; index < shuffled.Length; index++) LabelOf(index).Text = $"{shuffled[index]}";
        answerIndex = Array.IndexOf(shuffled, sum);
        canCheck = true;
    }

    public void Check(ContentCheck check)
    {
        check.Require(
            options.Children.Count is > 0 and <= OptionLimit,
            $"the gate needs from 1 to {OptionLimit} answer buttons, not {options.Children.Count}");
        for (var index = 0; index < options.Children.Count; index++)
        {
            var option = options.Children[index];
            check.Require(
                option.Get<UiButton>() is not null && option.Children is [var label, ..] && label.Get<UiText>() is not null,
                $"{option.Name} must be a button whose first child has a text");
        }
    }

    protected override void OnBegin()
    {
        for (var index = 0; index < options.Children.Count; index++)
        {
            var answer = index;
            options.Children[index].Require<UiButton>().Clicked += () => Answer(answer);
        }

        btnBack.Clicked += Back;
        tipTxt?.Text = Settings.Current.Language == SystemLanguage.English
            ? "For grown-ups: tap the sum."
            : "请家长作答：点出两数之和。";
    }

    private UiText LabelOf(int index) => options.Children[index].Children[0].Require<UiText>();

    private void Answer(int index)
    {
        if (!canCheck) return;
        canCheck = false;
        answerTxt.Text = LabelOf(index).Text;
        AnswerSound();
        if (index != answerIndex) missing = StartRoutine(Miss());
        else Close(true);
    }

    private IEnumerator<Wait> Miss()
    {
        yield return Wait.Seconds(PauseSeconds);
        var box = answerTxt.Node.Parent!;
        rest = box.LocalXY;
        shake = box.TweenShake(ShakeStrength, ShakeSeconds, vibrato: 8, randomness: 80);
        yield return Wait.While(() => shake.IsPlaying);
        (missing, shake) = (null, null);
        CreateQ();
    }

    /// <summary>A gate shown again, or left, drops the miss it was in, so that no old question comes back.</summary>
    private void StopMiss()
    {
        missing?.Stop();
        if (shake is not null)
        {
            shake.Kill();
            answerTxt.Node.Parent!.LocalXY = rest;
        }

        (missing, shake) = (null, null);
    }

    private void Back()
    {
        AnswerSound();
        Close(false);
    }

    private void Close(bool passed)
    {
        StopMiss();
        Node.Active = false;
        onChecked?.Invoke(passed);
    }

    /// <summary>Every button of the gate sounds alike, so that no sound tells the right one.</summary>
    private static void AnswerSound() => DontDestory.Instance.PlayClickSound();
}
