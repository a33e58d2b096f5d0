namespace Starwick.Game;

/// <summary>A lock that waits for one tool. It uses the tool up, and shows its child "Unlocked" ever after.</summary>
public class LToVessel : Vessel
{
    /// <summary>The tool has gone in, and has yet to land.</summary>
    public Action? onUnlock;

    /// <summary>The sound after the landing.</summary>
    public SoundType unlockSoundType = SoundType.none;

    /// <summary>Left at none, the tool that is named like its title.</summary>
    public LToolsEnum _toolsEnum;

    protected bool? _isUnlock;
    protected Node? unlockedObj;

    public virtual LToolsEnum ToolsEnum
    {
        get
        {
            if (_toolsEnum == LToolsEnum.none && Enum.TryParse(Mytitle.ToString(), out LToolsEnum namesake))
                _toolsEnum = namesake;
            return _toolsEnum;
        }
    }

    /// <summary>The record is asked only once.</summary>
    public virtual bool IsUnlock => _isUnlock ??= ToolsEnum.State == LToolStatesEnum.WasUsed;

    /// <summary>The tool has landed.</summary>
    public virtual void ChildAddedFin(Goods inGoods)
    {
        AudioManager.Instance.PlaySound(unlockSoundType);
        inGoods.Node.Active = false;
        unlockedObj.OrNull()?.Active = IsUnlock;
    }

    /// <summary>Whatever enters unlocks it.</summary>
    public virtual void UnlockTool(Goods inGoods)
    {
        _isUnlock = true;
        inGoods.SetCanDrag(false);
        ToolsEnum.SaveAs(LToolStatesEnum.WasUsed);
        SetVesselCanUse(false);
        onUnlock?.Invoke();
    }

    /// <summary>A vessel that nothing unlocks, such as a cauldron that takes all, says false.</summary>
    protected virtual bool NeedsTool => true;

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.Require(
            !NeedsTool || ToolsEnum != LToolsEnum.none, $"{Node} needs a tool, or a title that is named like one");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        SetVesselCanUse(!IsUnlock);
        unlockedObj = Node.Find("Unlocked");
        unlockedObj?.Active = IsUnlock;
        onChildAdded += UnlockTool;
        onChildAddedFin += ChildAddedFin;
    }
}
