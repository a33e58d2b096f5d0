/*
 * Styles the label as it begins, from the setting that Iszh picks. The label's words change only
 * if that setting has some, and a size of 24.9 is cut to 24.
 */
namespace Starwick.Game;

/// <summary>Puts the label beside it into the game's language.</summary>
public sealed class LocaleText : Component, IChecked
{
    public FontSetting zh = new();
    public FontSetting en = new();

    void IChecked.Check(ContentCheck check) => check.Require(Get<UiText>() != null, $"{Node} needs a text");

    protected override void OnBegin()
    {
        var (label, setting) = (Require<UiText>(), DontDestory.Iszh ? zh : en);
        (label.Font, label.Color, label.Size) = (setting.font, setting.color, (int)setting.size);
        if (setting.value != "") label.Text = setting.value;
    }
}
