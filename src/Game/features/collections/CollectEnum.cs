namespace Starwick.Game;

/// <summary>The collectibles that lie half hidden in the rooms. Saves hold their names.</summary>
public enum CollectEnum
{
    none,

    // The magic shop.
    HuanGuan, ChengBaoShi, LanZuan, ZhiNanZhen, TuQi, LaZhu, JinYaoShi, ZuanJie,

    // The school.
    GreenStar, JiangBei, YinZhang, YuSan, XianQuan, Sheep, Dog, YellowStar,

    // The magic station.
    NiuKou, ChengMoGu, ZiHua, XiangRiKui, ZiZuan, BaGe, HeiMao, QiuShu,

    // The wonder room.
    ChanZi, MaoHe, Rose, MaoTou, ChengNiao, WangGuan, Bear, HuaQiu,

    // The mini world.
    CaiMao, QiQiu, ShuTou, HaiBaoTou, WangQiu, ChongQi, SheQuan, ZiKuai,

    // The huge world.
    Rabbit, HuangPen, LanPen, YellowStone, ZiQiu, ZiNiao, ChuiZi, LuoSiDao,

    // The dark-magic room.
    ZhiHe, ZhiZhu, ShiRenHua, TieMao, TaoGuan, TuGuan, MagicBall, FangDaJing,

    // The home.
    DaTouHua, CaiDan, BeikeShu, TuoBa, ZhaoCaiMao, QiZi, FengChe, YuMaoQiu, PangXie,
}
