namespace Starwick.Game;

/// <summary>A bath. It bubbles and showers while somebody is in it, and a tap turns the shower on or off.</summary>
public sealed class BathTub : Component, IChecked
{
    /// <summary>If not set, the descendant "Bubble".</summary>
    public Node bubble_Part = null!;

    /// <summary>If not set, the descendant "Waterdrops".</summary>
    public Node water_Part = null!;

    /// <summary>If not set, the vessel beside it.</summary>
    public Vessel vessel = null!;

    /// <summary>The shower head ("pēn tóu").</summary>
    public MyCollButton pentou = null!;

    public AudioSourceItem? sourceItem { get; private set; }

    public void OpenCloseWater(bool isOpen)
    {
        water_Part.Active = isOpen;
        if (!isOpen) StopSound();
        else if (water_Part.ActiveInTree) sourceItem ??= AudioManager.Instance.PlaySound(SoundType.huasa, loop: true);
    }

    public void Check(ContentCheck check)
    {
        check.Require(pentou != null, $"{Node} needs a pentou");
        check.Require((vessel ?? Get<Vessel>()) != null, $"{Node} needs a vessel");
        check.Require((bubble_Part ?? Node.FindDeep("Bubble")) != null, $"{Node} needs a child Bubble");
        check.Require((water_Part ?? Node.FindDeep("Waterdrops")) != null, $"{Node} needs a child Waterdrops");
    }

    protected override void OnCreate()
    {
        vessel ??= Require<Vessel>();
        bubble_Part ??= Node.FindDeep("Bubble")!;
        water_Part ??= Node.FindDeep("Waterdrops")!;
    }

    /// <summary>A shower that was left running is heard again.</summary>
    protected override void OnEnabled() => OpenCloseWater(water_Part.Active);

    protected override void OnBegin()
    {
        vessel.onChildAdded += _ => Run(true);
        vessel.onChildRemoved += _ => Run(false);
        pentou.OnMouseClick += () => OpenCloseWater(!water_Part.Active);
    }

    protected override void OnDisabled() => StopSound();

    private void Run(bool isTaken)
    {
        bubble_Part.Active = isTaken;
        OpenCloseWater(isTaken);
    }

    private void StopSound() => sourceItem = AudioManager.Existing?.StopOwnSound(sourceItem, SoundType.huasa);
}
