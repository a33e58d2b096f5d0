using com.mirelunda.apps.GUI;
using QVExcelDataClass;

namespace Starwick.Game;

/// <summary>A townsperson, who strolls along a route, talks when met, and sometimes has a gift.</summary>
public sealed partial class MapEntityNPC : MapEntity
{
    /// <summary>The line after which a gift is given.</summary>
    public const int GIFT_FINISH_DIALOGUE_ID = 301001;

    /// <summary>The line that asks for a good word about the game.</summary>
    public const int HIGH_PRAISE_DIALOGUE_ID = 301002;

    private const int MostPraiseLines = 3;

    /// <summary>Of so many extra lines one is the praise line, and the others bring gifts.</summary>
    private const int ExtraLinesToAPraise = 5;

    private static readonly PerRun<List<int>> Introduced = new(() => []);
    private static readonly PerRun<int> Praised = new();

    private readonly Routine stroll;

    public MapEntityNPC(npcItem row, Node node) : base(node)
    {
        NPCCfg = row;
        stroll = Stroll().StartCoroutine();
    }

    /// <summary>The ids of those who have said their first line in this run.</summary>
    public static List<int> FirstTalkList => Introduced.Value;

    /// <summary>Would put an end to the praise line, but nothing counts it up.</summary>
    public static ref int highPraiseTimes => ref Praised.Value;

    public npcItem NPCCfg { get; }

    public MapNPCView NpcView => (MapNPCView)View;

    private static BigmapManager Map => BigmapManager.Instance;

    public override void OnCollideWithPlayer()
    {
        if (Map.IsBusy) return;
        var (line, extra) = (ChooseLine(), ChooseExtraLine());

        Bus.dispatch(ZQDGameEvent.STOP_PLAYER_INPUT);
        Map.ifDialogue = true;
        GameCore.Modules.GuiModule.ShowPanel(
            UIPanelID.Dialogue, new UIDialogue.DDialogue(line, extra, () => EndTalk(extra), NPCCfg));
    }

    public override void Dispose()
    {
        base.Dispose();
        stroll.StopCoroutine();
        NodeRoot.Destroy();
    }

    protected override void InitView() => View = new MapNPCView(NodeRoot);

    private static int? ChooseExtraLine()
    {
        if (Rand.Range(0, 2) == 0) return null;
        if (Rand.Range(0, ExtraLinesToAPraise) > 0) return GIFT_FINISH_DIALOGUE_ID;
        return highPraiseTimes < MostPraiseLines ? HIGH_PRAISE_DIALOGUE_ID : null;
    }

    private static void EndTalk(int? extraLine)
    {
        Map.ifDialogue = false;
        if (extraLine == GIFT_FINISH_DIALOGUE_ID)
        {
            Log.Info("获得随机礼物");
            Bus.dispatch(ZQDGameEvent.MAP_GET_GIFT_PROCESS);
        }
        else if (extraLine == HIGH_PRAISE_DIALOGUE_ID)
        {
            Log.Info("执行求好评");
            CoroutineUtils.ShowHighPraise();
        }
    }

    private int ChooseLine()
    {
        if (!FirstTalkList.Contains(NPCCfg.id)) FirstTalkList.Add(NPCCfg.id);
        else if (NPCCfg.bigmapRandomDialogueIds is [_, ..] lines) return Rand.Pick(lines);
        return NPCCfg.firstDialogueId;
    }
}
