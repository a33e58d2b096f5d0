using com.mirelunda.apps.GUI;

namespace Starwick.Game;

// The gifts that end up in the bag.
public sealed partial class BigmapManager
{
    /// <summary>A gift is being unwrapped.</summary>
    public bool ifOpeningGift { get; set; }

    public List<int> AllBagUnitIds => field ??= [.. DataManager.Instance.p_bagUnit.Dict.Keys];

    /// <summary>Any gift; but once the bag has most of them, usually one that it has already.</summary>
    public int GetRandomGiftId()
    {
        var profile = PlayerManager.Instance;
        var (lowest, limit) = GameConfig.GIFT_DECREASE_NEW_GIFT_RATE_RANGE;
        var repeats = profile.GetBagPossessedRate() >= GameConfig.GIFT_RATE_DECREASE_NUM_THRESHOULD
            && Rand.Range(lowest, limit) > lowest;
        return Rand.Pick(repeats && profile.KnownBagUnitIds is [_, ..] owned ? owned : AllBagUnitIds);
    }

    private void GetMapGiftHandle(CEvent _)
    {
        if (ifOpeningGift) return;
        ifOpeningGift = true;

        var id = GetRandomGiftId();
        GameCore.Modules.GuiModule.ShowPanel(UIPanelID.Gift, new UIGift.DGift(id, () => PutInBag(id)));
    }

    private void PutInBag(int giftId)
    {
        ifOpeningGift = false;
        Log.Info("---广播背包获得新道具通知");
        Bus.dispatch(ZQDGameEvent.BAG_GET_NEW_ITEM, giftId);
    }
}
