using System.Diagnostics.CodeAnalysis;

namespace com.mirelunda.apps.Save;

/// <summary>How many of each gift the child has, as two lists side by side. A file may lack either.</summary>
public sealed class BagData
{
    /// <summary>Every gift that the bag has ever held, in the order of their arrival.</summary>
    [AllowNull]
    public List<int> BagUnitIds { get; set => field = value ?? []; } = [];

    [AllowNull]
    public List<int> BagUnitNum { get; set => field = value ?? []; } = [];

    /// <summary>The count of a gift; 0 where none is stored.</summary>
    public int this[int id]
    {
        get => BagUnitNum.ElementAtOrDefault(BagUnitIds.IndexOf(id));
        set
        {
            if (!BagUnitIds.Contains(id)) BagUnitIds.Add(id);
            while (BagUnitNum.Count < BagUnitIds.Count) BagUnitNum.Add(0);
            BagUnitNum[BagUnitIds.IndexOf(id)] = value;
        }
    }
}
