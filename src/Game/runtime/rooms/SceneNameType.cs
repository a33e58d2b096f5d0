namespace Starwick.Game;

/// <summary>The rooms. Each is an object of that name, made from the template "SceneObjs/" + name.</summary>
public enum SceneNameType
{
    /// <summary>No room; as a place to go back to, the room that the child came from.</summary>
    None,

    /// <summary>A room that no change switches off.</summary>
    Loading,

    /// <summary>Where the child chooses a room.</summary>
    SelectRoom,

    MagicShop,
    School,
    MagicStation,
    WonderRoom,
    MiniWorld,
    HugeWorld,
    DarkMagic,
    Home,
}
