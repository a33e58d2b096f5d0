namespace Starwick.Game;

/// <summary>A model of a person ("rén") that is no character, but whose body parts take items all the same.</summary>
public sealed class RenModel : Component, ICharaVesselPar
{
    public Dictionary<_MyTitleEnum, List<CharaVessel>> ChildCharaVesselDic =>
        field is { Count: > 0 } ? field : field = CharaVessel.ByTitle(Node.GetAllInChildren<CharaVessel>());

    public Node This_Tran => Node;
}
