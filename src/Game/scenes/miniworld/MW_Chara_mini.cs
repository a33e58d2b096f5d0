using static Starwick.Game.MW_CarCreate;
using static Starwick.Game.MW_MiniCharaSpawn;

namespace Starwick.Game;

/// <summary>
/// A little person of the toy town. On the road it strolls from spot to spot, rests a while, and after a few strolls
/// walks off the end of the room; a child can pick it up, and it turns to face the way it is dragged.
/// </summary>
public sealed class MW_Chara_mini : Toys
{
    private const float TurnSeconds = 0.2f;
    private const float TurnDistance = 0.3f;
    private const float HeldTilt = 1;

    /// <summary>How far beyond a limit of the room it walks when it leaves.</summary>
    private const float LeaveBeyondLimit = 5;

    /// <summary>"Hūxī dòng": breathing, the idle.</summary>
    public string idleName = "hd";

    /// <summary>"Zǒu": walking.</summary>
    public string walkName = "zou";

    /// <summary>"Zǒu, zhǎ yǎn": walking with a blink.</summary>
    public string walkBlinkName = "zou_zhayan";

    public CarDirectionType nowDirect = CarDirectionType.right;

    /// <summary>The range of its walking speed, in units a second.</summary>
    public Vector2 moveSpeed = new(1, 2);

    /// <summary>The range of its rest between walks, in seconds.</summary>
    public Vector2 idleTime = new(3, 5);

    /// <summary>The range of the number of walks after which it leaves.</summary>
    public Vector2 timesToOut = new(4, 6);

    public Vector2 lastPos;

    /// <summary>Walks begun since its spawner handed it out.</summary>
    public int nowMoveTimes;

    public Rig UAC { get; private set; } = null!;

    /// <summary>The spawner that handed it out, whose list it leaves when it goes back to the pool.</summary>
    internal MW_MiniCharaSpawn? spawner;

    public Routine? idleingCoro { get; private set; }

    /// <summary>One stroll: to a random spot of the road, or, after enough of them, out of the room.</summary>
    public void Walk()
    {
        nowMoveTimes++;
        var r = Rand.Range(timesToOut.X, timesToOut.Y);
        var p = MiniWorld.Instance.charaSpawn.GetNextPoint_World();
        var leaves = r <= nowMoveTimes;
        var x = !leaves
            ? p.X
            : nowDirect switch
            {
                CarDirectionType.right => MyGlobal.Instance.rightDownRange!.X + LeaveBeyondLimit,
                CarDirectionType.left => MyGlobal.Instance.leftRange!.X - LeaveBeyondLimit,
                _ => p.X,
            };

        var move = WalkToEndPos(new Vector3(x, p.Y, p.Y));
        if (leaves)
        {
            move.OnComplete(() =>
            {
                Idle();
                MiniWorld.Instance.charaSpawn.DestroyChara(this);
            });
        }
        else
        {
            move.OnComplete(() => Idle_Duration(Walk));
        }
    }

    /// <summary>Walks to a place, facing it, at a speed of its own.</summary>
    public Tween WalkToEndPos(Vector3 target)
    {
        PlayAnim(mCharaMoveEnum.walk);
        SwitchDirection(target.X > Node.X ? CarDirectionType.right : CarDirectionType.left);
        var seconds = Vector2.Distance(target.XY, Node.XY) / Rand.Range(moveSpeed.X, moveSpeed.Y);
        move_Tween?.Kill();
        return move_Tween = Node.TweenPosition(target, seconds).Eased(Ease.Linear);
    }

    /// <summary>Stands and breathes.</summary>
    public void Idle()
    {
        CoroutineUtils.StopCorounine_z(idleingCoro);
        idleingCoro = null;
        PlayAnim(mCharaMoveEnum.idle);
    }

    /// <summary>Rests a while, then does what it was told.</summary>
    public void Idle_Duration(Action then)
    {
        Idle();
        idleingCoro = CoroutineUtils.Later(Rand.Range(idleTime.X, idleTime.Y), then);
    }

    /// <summary>Stops where it is.</summary>
    public void StopWalk()
    {
        Idle();
        move_Tween?.Kill();
    }

    public void PlayAnim(mCharaMoveEnum type)
    {
        switch (type)
        {
            case mCharaMoveEnum.walk: UAC.Play(Rand.Range(0, 2) == 0 ? walkBlinkName : walkName, times: 1); break;
            case mCharaMoveEnum.idle: UAC.Play(idleName); break;
        }
    }

    /// <summary>Faces a way, mirrored for left; nothing for none.</summary>
    public void SwitchDirection(CarDirectionType direct)
    {
        if (direct == CarDirectionType.none) return;
        Node.Scale = Node.Scale with { X = GetScaleXDirect(direct) };
        nowDirect = direct;
    }

    public override void OnTouchDrag()
    {
        base.OnTouchDrag();
        var finger = touchPos_W.XY;
        if (Vector2.Distance(finger, lastPos) < TurnDistance) return;

        SwitchDirection(finger.X > lastPos.X ? CarDirectionType.right : CarDirectionType.left);
        lastPos = finger;
    }

    /// <summary>Lifted, it stops and stands in the hand; it does not grow.</summary>
    public override void MouseDown()
    {
        lastPos = startTouchPos_W.XY;
        KillTweens();
        Node.SetParent(MyGlobal.Instance.ActiveScene_Tf);
        TurnTo(new Vector3(0, 0, HeldTilt), TurnSeconds);
        ThisSortingOrder = MyConst.DragAddSorting;

        // Its pick-up squeak is asked for by name; the toy town has none, so it is lifted in silence.
        if (Enum.TryParse<SoundType>($"pickUpMiniRen{Rand.Range(1, 3)}", out var squeak))
            AudioManager.Instance.PlaySound(squeak);
        Node.Z = MyGlobal.Instance.ondragZPos;
        DragMoveCam?.canMove = true;
        Idle();
        move_Tween?.Kill();
    }

    public override void MouseUp()
    {
        lastPos = Vector2.Zero;
        scaleTween?.Kill();
        Release();
    }

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireAnimations(Node.GetInChildren<Rig>(), idleName, walkName, walkBlinkName);
    }

    protected override void Reset()
    {
        base.Reset();
        hitTitles = [_MyTitleEnum.road, .. hitTitles];
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        UAC = Node.GetInChildren<Rig>()!;
        UAC.Completed += WalkOn;
    }

    /// <summary>
    /// Switched off itself, not with its room, it is back in the pool, by whatever road: the end of a walk, or the bin,
    /// which puts a toy that is not rebuilt away without its spawner.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!Node.Active || Node.IsDestroyed) spawner?.createdCharas.Remove(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UAC.OrNull()?.Completed -= WalkOn;
    }

    /// <summary>A stride played out goes on with another, blinking or not.</summary>
    private void WalkOn(string ended)
    {
        if (ended == walkName || ended == walkBlinkName) PlayAnim(mCharaMoveEnum.walk);
    }
}
