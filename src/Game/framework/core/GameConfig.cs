using QVExcelDataClass;

namespace Starwick.Game;

/// <summary>The names and numbers that the framework, the map and the interaction framework share.</summary>
public static class GameConfig
{
    public const string DATETIME_FORMAT = "yyyy-MM-dd HH:mm:ss";
    public const string ASSETBUNDLE_COMMON_ROOT = "Resources/";
    public const string BINDATA_FOLDER_NAME = "binconfigdata";

    // The screen and its panels.
    public const string UICANVAS_TAG = "UICanvas";
    public const string UICAMERA_TAG = "UICamera";
    public const string BASECAMERA_TAG = "BaseCamera";
    public const string MAINCAMERA_TAG = Camera.MainTag;
    public const string HIDEALL_CANVAS_NAME = "HideAllCav";
    public const string NORMAL_CANVAS_NAME = "NormalCav";
    public const string POPUP_CANVAS_NAME = "PopupCav";
    public const float STANDARD_SCREEN_RATE = 1.7777778f;
    public const float STD_CAMERA_ORTHOGRAPHICSIZE = 5.4f;
    public static readonly Vector2 StandardScreenResolution = new(1920, 1080);
    public static readonly Vector2 HideUIPanelPos = new(10000, 0);
    public static readonly Vector2 ShowUIPanelPos = Vector2.Zero;
    public static readonly Vector2 HideUIPanelScale = Vector2.Zero;
    public static readonly Vector2 ShowUIPanelScale = Vector2.One;

    // The map.
    public const float MAP_ROLE_MOVE_VELOCITY = 0.1f;
    public const float NPC_MOVE_RATIO = 0.5f;

    /// <summary>The share of all gifts from which on new ones become rare.</summary>
    public const float GIFT_RATE_DECREASE_NUM_THRESHOULD = 0.75f;

    /// <summary>The range, without its upper end, of which only the lowest draw may then give a new one.</summary>
    public static readonly DKValue<int, int> GIFT_DECREASE_NEW_GIFT_RATE_RANGE = new(1, 8);

    /// <summary>The weights of a shaken tree dropping nothing (0) and a gift (1).</summary>
    public static readonly IReadOnlyDictionary<int, int> CollideTreeRateDict =
        new Dictionary<int, int> { [0] = 1, [1] = 1 };

    /// <summary>The map's lowest and highest x, and its lowest and highest y.</summary>
    public static readonly DKValue<Vector2, Vector2> BigMapCamMoveRect = new(new(-6, 41.25f), new(-6.75f, 34.5f));

    /// <summary>The same as a rectangle of the map's own space.</summary>
    public static Rect BigMapExtent => new(
        new(BigMapCamMoveRect.key.X, BigMapCamMoveRect.value.X),
        new(BigMapCamMoveRect.key.Y, BigMapCamMoveRect.value.Y));

    // The interaction framework. "HANHELD" is "hand-held" and "VERTIVAL" is "vertical".
    public const float COMMON_DAYTIME_CHANGE_ANIM_DURATION = 0.8f;
    public const int COMMON_GENERATE_NUMBER = 20;
    public const float UNIT_HANHELD_SCALE_RATIO = 0.7f;
    public const float HORIZONTAL_MOVE_VELOCITY = 10;
    public const float VERTIVAL_DROP_VELOCITY = 8;
    public const float VERTIVAL_BOUNCING_RATIO = 0.2f;
    public const float COMMON_CURTAINDOOR_OPEN_POS = 10.4f;
    public const float COMMON_CURTAINDOOR_ANIM_DURATION = 2;
    public const int WUZO_ROLE_UI_BASE_ORDER = 1001;
    public const int RAYCAST_MAX_NUMBER = 10;
    public const float DRAG_UNIT_SCALE_RATIO = 1.1f;
    public const float DRAG_UNIT_SCALE_DURATION = 0.1f;
    public static readonly Vector2 HOLD_ITEM_COMMON_OFFSET = new(0, 0.46296296f);
    public static readonly Vector3 COMMON_ITEM_DRAG_OFFSET = Vector3.UnitY;
    public static readonly Vector3 COMMON_ROLE_DRAG_OFFSET = Vector3.Zero;
    public static readonly IReadOnlyDictionary<int, int> WuzoSceneLoadingDict = new Dictionary<int, int>
    {
        { 11, 4 }, { 12, 4 }, { 13, 1 }, { 14, 1 }, { 15, 1 }, { 16, 1 },
        { 17, 2 }, { 18, 2 }, { 19, 3 }, { 20, 3 }, { 21, 0 }, { 22, 0 },
    };

    // Rows of the wuzoAudio table.
    public const int GAME_START_BGM_ID = 11001;
    public const int EAT_AUDIO_ID = 11002;
    public const int CHANGE_CLOTHES_AUDIO_ID = 11007;
    public const int DAYTIME_CHANGE_AUDIO_ID = 11008;
    public const int COMMON_UI_CLICK_AUDIO_ID = 11009;
    public const int DUSTBIN_AUDIO_ID = 11016;
    public const int UI_CLOSE_AUDIO_ID = 11024;
    public const int PHOTOGRAPH_AUDIO_ID = 32003;
    public static readonly IReadOnlyList<int> ClickAudioIds = [11003, 11004, 11005, 11006];

    /// <summary>Picks a spoken line's sound in the present language; in English if that has no row.</summary>
    public static Func<localizationAudioItem, int> T_Language =>
        GameCore.Instance?.LanguageInfoCfg?.languageKey == nameof(localizationAudioItem.cn)
            ? static line => line.cn
            : static line => line.en;
}
