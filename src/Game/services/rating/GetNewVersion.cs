namespace Starwick.Game;

/// <summary>The place for a hint that a new version is out. It is meant to do nothing.</summary>
public sealed class GetNewVersion : Component
{
    public void HintNewVersion()
    {
    }

    public void RemindUpdate()
    {
    }
}
