namespace Starwick.Game;

/// <summary>A vessel of the tiny world. A character who is put into one shrinks to fit.</summary>
public class MiniPlayVessel : Vessel;
