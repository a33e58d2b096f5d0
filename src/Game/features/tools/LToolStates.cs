namespace Starwick.Game;

/// <summary>A tool's state lives in the progress record alone, and is saved whenever it changes.</summary>
public static class LToolStates
{
    extension(LToolsEnum tool)
    {
        public LToolStatesEnum State => SaveReadInfo.Instance.DataInfo.StateOf(tool);

        public void SaveAs(LToolStatesEnum state)
        {
            SaveReadInfo.Instance.DataInfo.LToolItemInfos[tool] = state;
            SaveReadInfo.Instance.CreateJson();
        }
    }
}
