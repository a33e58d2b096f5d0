namespace Starwick.Game;

/// <summary>Of each pair of an English and a Chinese hint, shows the one in the game's language.</summary>
public sealed class SetHintLanguage : Component
{
    public List<Node> englishs = [];
    public List<Node> chineses = [];

    protected override void OnBegin()
    {
        if (englishs.Count != chineses.Count)
        {
            Log.Error("中英文个数不一样");
            return;
        }

        foreach (var (english, chinese) in englishs.Zip(chineses))
            (chinese.Active, english.Active) = (DontDestory.Iszh, !DontDestory.Iszh);
    }
}
