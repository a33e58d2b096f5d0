namespace Starwick.Game;

/// <summary>A collectible's state lives in the progress record alone.</summary>
public static class CollectStates
{
    extension(CollectEnum thing)
    {
        /// <summary>Whoever changes it saves the record.</summary>
        public CollectStatesEnum State
        {
            get => SaveReadInfo.Instance.DataInfo.StateOf(thing);
            set => SaveReadInfo.Instance.DataInfo.CollectInfos[thing] = value;
        }
    }
}
