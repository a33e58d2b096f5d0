namespace Starwick.Game;

/// <summary>Something that a finger paints on. The view does not pan while it does.</summary>
public abstract class Board : Component, IPressable, IChecked
{
    public bool canDraw = true;

    /// <summary>A stamp's radius or a line's width, in the board's own units.</summary>
    public float brushSize;

    public Color choosedColor = Color.White;

    private SoundType sound;
    private bool hasPointer;
    private bool holdsView;

    private protected Board(float brushSize) => this.brushSize = brushSize;

    /// <summary>The sound of the stroke, while it plays.</summary>
    public AudioSourceItem? sourceItem { get; private set; }

    private protected static Camera MainCam => SceneProperty.Instance.MainCam;

    /// <summary>Begins a stroke at the pointer.</summary>
    public void OnPress()
    {
        if (!canDraw) return;
        MoveCam.Instance.SetCanUse(false);
        holdsView = true;

        StopSound();
        sound = ChooseSound();
        if (sound != SoundType.none) sourceItem = AudioManager.Instance.PlaySound(sound, loop: true);
        BeginStroke();
    }

    public void OnDragMove()
    {
        if (canDraw) ContinueStroke();
    }

    public virtual void OnRelease()
    {
        StopSound();

        // A second finger may have put the brush down in mid-stroke.
        if (canDraw || holdsView) MoveCam.Instance.canUse = true;
        holdsView = false;
    }

    public virtual void Check(ContentCheck check) =>
        check.Require(Get<Collider>() != null, $"{Node} needs a collider to be pressed by");

    void IPressable.OnPress()
    {
        hasPointer = !TouchShield.IsUp && !DontDestory.IsPointerHitUI(Input.Pointer);
        if (hasPointer) OnPress();
    }

    void IPressable.OnHeld()
    {
        if (hasPointer) OnDragMove();
    }

    void IPressable.OnRelease()
    {
        if (hasPointer) OnRelease();
    }

    /// <summary>What to loop during the stroke that is beginning, or none.</summary>
    private protected abstract SoundType ChooseSound();

    private protected abstract void BeginStroke();

    private protected abstract void ContinueStroke();

    protected override void OnDisabled() => StopSound();

    private void StopSound()
    {
        if (sourceItem != null) sourceItem = AudioManager.Instance.StopOwnSound(sourceItem, sound);
    }
}
