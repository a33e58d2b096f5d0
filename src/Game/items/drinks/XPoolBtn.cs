namespace Starwick.Game;

/// <summary>The tap of a basin ("pool"). It runs from one click to the next, and fills the cups under it.</summary>
public class XPoolBtn : MyCollButton, IChecked
{
    /// <summary>Only a tap of this name answers a click.</summary>
    private const string TapName = "Pool";

    /// <summary>The water in the basin. It rises when the tap first runs, and stays.</summary>
    public Node Water = null!;

    /// <summary>The running water.</summary>
    public Particles WaterPar = null!;

    public string waterName = Drinkware.Water;

    public SoundType dragSoundType = SoundType.none;

    /// <summary>The kind that it fills.</summary>
    public FoodEnum foodEnum = FoodEnum.water;

    private Routine? pouring;
    private Tween? basinRise;

    /// <summary>The area under the tap.</summary>
    public Collider water_Coll => field ??= Node.Child(Spout.AreaName).Require<Collider>();

    /// <summary>Something lay under the tap at the last check.</summary>
    public bool canAddWater { get; private set; }

    public bool waterOpen { get; private set; }

    public AudioSourceItem? sourceItem { get; private set; }

    public void SwitchWater()
    {
        if (waterOpen)
        {
            CloseWater();
            sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, dragSoundType);
        }
        else
        {
            OpenWater();
            sourceItem = AudioManager.Instance.PlaySound(dragSoundType);
        }
    }

    /// <summary>Turns it on without a sound.</summary>
    public void OpenWater()
    {
        if (waterOpen) return;
        waterOpen = true;
        WaterPar.Play();
        pouring = StartRoutine(AddWater());
        if (Water.Scale.Y == 0) basinRise ??= Water.TweenScaleY(1, 1).Delayed(0.6f);
    }

    /// <summary>Turns it off, and leaves its sound alone.</summary>
    public void CloseWater()
    {
        if (!waterOpen) return;
        waterOpen = false;
        WaterPar.Stop();
        pouring?.Stop();
    }

    void IChecked.Check(ContentCheck check)
    {
        check.RequireChildren(Node, Spout.AreaName);
        check.Require(Water != null && WaterPar != null, $"{Node} needs its Water and WaterPar");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        if (Name == TapName) OnMouseClick += SwitchWater;
    }

    // Its stream ends when the room is left. If it still counted as running, the next click would do nothing.
    protected override void OnDisabled() => CloseWater();

    private IEnumerator<Wait> AddWater()
    {
        var spout = new Spout(water_Coll);
        while (true)
        {
            canAddWater = spout.Check(waterName, foodEnum);
            yield return Wait.Seconds(Spout.SecondsBetweenChecks);
        }
    }
}
