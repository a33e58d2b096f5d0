/*
 * Gives the content tests a component whose fields, event and methods a template can fill, wire
 * and call.
 */
namespace Starwick.Engine.Tests;

public enum Flavour
{
    none,
    mint,
    /// <summary>
    /// Content can write "berry" for this in spite of the capital.
    /// </summary>
    Berry,
}

/// <summary>A component with a field of every kind that content can fill.</summary>
public class Gadget : Component
{
    public int count = 1;
    public float speed;
    public Flavour flavour;
    public List<Flavour> flavours = [];
    public Dictionary<Flavour, Color> colors = [];
    public Vector3 offset;
    public Node? lid;
    public Gadget? partner;
    public Picture? picture;
    public Template? makes;
    public List<Button> buttons = [];
    public Routine? running;

    public event Action? Rang;

    public void Ring() => Rang?.Invoke();

    public void AddTo(int amount, int times = 1) => count += amount * times;

    /// <summary>
    /// The count differs from the initialiser's 1, so a test can tell that Reset ran.
    /// </summary>
    protected internal override void Reset() => (count, speed, flavour) = (2, 2, Flavour.mint);

    public sealed class Button
    {
        public int number;
        public Node? node;
    }
}

public sealed class FancyGadget : Gadget;
