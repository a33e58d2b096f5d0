namespace Starwick.Game;

/// <summary>
/// Every sound and tune of the rooms. A name is the key in "Sounds/SoundsPath" and the name of its clip.
/// </summary>
public enum SoundType
{
    click1, click2, click3, click4, eatFood1, eatFood2, CEEat, ChangeClothes, changeWeather, openDoor, openBanshi,
    closeBanshi, compoundFood, clickLight,

    // The animals say their names.
    mao, lu, shizi, tuzi, houzi, niao, hema, gou, zhu, yang, baozi, banma, niu, kaola, xiongmao, bianfu, lang,
    songshu, qie, huli,

    /// <summary>No sound at all.</summary>
    none,

    openChouTi, closeChouTi, addCoffee, huaZhuang, dropWater, huasa, eraser, waterPool, BackBtn, PutInTrash,
    getCoin, confirm, closeConfirm, openConfirm, wrongNum, unlockFurniture, putFurniture, toiletPaper, pressCam,
    openShelf, closeShelf, inWater, seeding, grow, manure, water, coffeeMechine, collectLtool, drink, flower,
    backClick,

    // A room's tune is named after the room.
    SelectRoom_Bg, MagicShop_Bg, School_Bg, MagicStation_Bg, WonderRoom_Bg, MiniWorld_Bg, HugeWorld_Bg,
    DarkMagic_Bg, Home_Bg,

    chuanyipeidai, clickgift, fatiaokonglong, fatiaoya, findcollectsth, luqiaogu, tuodongzuqiutan, xiaoyutupaopao,
    clickshuguai, feichubianfu, feitengpao, mache, nanguadeng1, nanguadeng2, nanguadeng3, xiaoyouling, xixueguiwa,
    baluobo, batuzi, bicycle, closechouti, daimaozi, huazhuangpin, jumpfire, openchouti, panrotate, qiqiupo,
    break1q, break2q, break3q, clickxiaochou, dayinpiao, enterpiao, guoshanche, haidaoship, makebingjiling,
    mianhuajiqi, motianlun, rotatemuma, toubi, chuizida, dishui1, dishui2, gametoubi, getmanghe, heartstonecorrect,
    openmanghe, paizhangcamera, qimuma, tiaowujibg, tiaowujicorrect, toulan, toulanhappy, yaoyaoche, autosale,
    bihuajiguan, canling, canxijing, chuansongdai, clickemptypan1, clickemptypan2, closebingxiang, closekaoxiang,
    daoshui, daoyan, drinkji, eggbreak, eggsui, guanchumen, guo, kaichumen, openbingxiang, openkaoxiang,
    shuilongtou, blueqbreak, boxopen, clickbihua, facekoushao, guanchouti, jingling, jinglingzhi, purpleqbreak,
    shaokaofood, wallup, wolfbig, wolfhulu, wolfshengqi, xiaolaba, xiaolingdang, yaoshidrop, yaoshiunlock,
    yaziwanju,

    closeCollectBtn = 169, openCollectBtn, returnLastStep, Xuxuxu, ShowHome, WolfChange, SiGeManHua, ZhangSheng,
    TuoYeCorrect, MakingMoYao, MakedMoYao, ChangeNanGuaChe, TiaoWuJiWrong, JinQiu, guzhang,

    /// <summary>The tune of the instrument that a character can carry about.</summary>
    ukulele,

    /// <summary>A little engine puffing along, for as long as the train runs.</summary>
    trainChug,

    /// <summary>Steam sighing out of the engine shed, round and round.</summary>
    steamHiss,
    /// <summary>A log fire crackling in its hearth, for as long as it burns.</summary>
    fireCrackle,
    /// <summary>A hedgehog snuffling at what is under its nose.</summary>
    hogSnuffle,

    /// <summary>A toy phone's cheerful ring, two short trills.</summary>
    toyPhoneRing,

    /// <summary>A stall door swings wide on its wooden hinges, and bumps the wall.</summary>
    stableDoor,

    /// <summary>It swings back and the latch drops.</summary>
    stableDoorShut,

    /// <summary>The trampoline's springs as a rider takes off ("bèngchuáng", a trampoline).</summary>
    bengchuang,
}
