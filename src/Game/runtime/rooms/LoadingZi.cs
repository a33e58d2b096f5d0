namespace Starwick.Game;

/// <summary>A hint ("zì", lettering) on the loading panel: another of its pictures each time the panel shows.</summary>
public sealed class LoadingZi : Component, IChecked
{
    public List<Picture> hint_zh = [];
    public List<Picture> hint_en = [];

    public Sprite SR => Require<Sprite>();

    public void Check(ContentCheck check) =>
        check.Require(hint_zh.Count > 0 && hint_en.Count > 0, "expected hints in both languages");

    protected override void OnEnabled() => SR.Picture = Rand.Pick(DontDestory.Iszh ? hint_zh : hint_en);
}
