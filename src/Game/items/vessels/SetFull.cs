namespace Starwick.Game;

/// <summary>Where an item goes that a newer one has pushed out of a full vessel.</summary>
public enum SetFull
{
    noMove,
    useGroundLine,

    /// <summary>To the vessel's <see cref="MyTitle.endPos"/>.</summary>
    useEndPos,

    /// <summary>It is dropped again from where it is.</summary>
    toOtherBox,

    /// <summary>It is dropped again from the vessel's <see cref="MyTitle.endPos"/>.</summary>
    endPosOtherBox,
}
