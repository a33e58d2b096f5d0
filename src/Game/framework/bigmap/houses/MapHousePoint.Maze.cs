namespace Starwick.Game;

// The maze takes the town's place, and is walked at half size under a camera that stands still.
public sealed partial class MapHousePoint
{
    private const float SizeInMaze = 0.5f;

    private static readonly Vector2 InFrontOfArch = new(21.52f, 2.27f);
    private static readonly Vector2 BesideArch = new(24, 3.8f);
    private static readonly Vector3 CrookedDoorstep = new(33.2f, 7.08f, 0);

    private static Node BackButton => SceneProperty.Instance.btn_mazeBack!;

    private Node Houses => NodeRoot.Parent!;

    private Node Town => NodeRoot.Root.Child("map");

    public void OpenMaze()
    {
        ShowMaze(true, HouseSceneDict[MazeEntrance].XY);

        var back = BackButton.Require<UiButton>();
        back.Clicked -= CloseMazeBtnFunc;
        back.Clicked += CloseMazeBtnFunc;
    }

    /// <summary>The maze is passed: the brambles give way to lanterns, for good.</summary>
    public void CloseMaze()
    {
        AudioManager.Instance.PlaySound(SoundType.ShowHome);
        ShowMaze(false, BesideArch);

        foreach (var path in (string[])["cover/woshi", "cover/woshi/guangzhuStar", "sprites/27"])
            Town.Child(path).Active = true;
        foreach (var path in (string[])["cover/mazeSprite", "sprites/4"]) Town.Child(path).Active = false;
        Houses.Child(CrookedHouse).LocalPosition = CrookedDoorstep;
        Houses.Child(MazeEntrance).Active = false;

        SaveReadInfo.Instance.DataInfo.mazePass = true;
        SaveReadInfo.Instance.CreateJson();
    }

    /// <summary>Leaves the maze without having passed it, with the sound of the rooms' back button.</summary>
    public void CloseMazeBtnFunc()
    {
        AudioManager.Instance.PlaySound(SoundType.returnLastStep);
        MyConst.enterMazeMode = false;
        ShowMaze(false, InFrontOfArch);
    }

    private void ShowMaze(bool isOpen, Vector2 playerAt)
    {
        MyConst.mazeMode = BackButton.Active = isOpen;

        var player = NodeRoot.Root.Child("player");
        player.Scale = new Vector2(isOpen ? SizeInMaze : 1);
        player.Require<RoleMoveController>().ChangePos(playerAt.X, playerAt.Y, 0);

        foreach (var part in Town.Children) part.Active = !isOpen || part == Houses;
        foreach (var house in Houses.Children) house.Active = isOpen == (house.Name == MazeExit);
        NodeRoot.Root.Child("maze").Active = isOpen;
    }
}
