namespace Starwick.Game;

/// <summary>Something with a place in the tree ("transform").</summary>
public interface ITf
{
    Node This_Tran { get; }
}

/// <summary>The owner ("parent") of body parts that take dropped items.</summary>
public interface ICharaVesselPar : ITf
{
    Dictionary<_MyTitleEnum, List<CharaVessel>> ChildCharaVesselDic { get; }
}

/// <summary>Marks an item that has several body parts.</summary>
public interface IHaveMultVessel;
