namespace Starwick.Game;

/// <summary>A coach's little screen: the first child of its "screen" shows the picture.</summary>
internal static class CoachScreen
{
    public static Sprite Of(Node coach) => FindHelper.FindChild(coach, "screen")!.Children[0].Require<Sprite>();

    public static void Check(ContentCheck check, Node coach) => check.Require(
        FindHelper.FindChild(coach, "screen") is { Children.Count: > 0 } screen && screen.Children[0].Get<Sprite>() != null,
        $"{coach} needs a screen with a picture");
}
