namespace Starwick.Game;

/// <summary>A television, which goes to its next picture at every tap.</summary>
public sealed class SwitchScreen : MyCollButton, IChecked
{
    /// <summary>An entry of none is a blank screen.</summary>
    public List<Picture?> screenSprs = [];

    public Sprite screen_SR = null!;

    /// <summary>A face that looks out of the blank screen.</summary>
    public Node? eye_Obj;

    public int nowIndex;

    public void ChangeScreen()
    {
        nowIndex = (nowIndex + 1) % screenSprs.Count;
        screen_SR.Picture = screenSprs[nowIndex];
        eye_Obj?.Active = screen_SR.Picture is null;
    }

    void IChecked.Check(ContentCheck check)
    {
        check.Require(screen_SR != null, $"{Node} needs a screen_SR");
        check.Require(nowIndex >= 0 && nowIndex < screenSprs.Count, $"{Node} has no entry {nowIndex} in screenSprs");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnMouseClick += ChangeScreen;
        eye_Obj?.Active = false;
        screen_SR.Picture = screenSprs[nowIndex];
    }
}
