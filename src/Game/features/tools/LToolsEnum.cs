namespace Starwick.Game;

/// <summary>The tools that a child collects. Saves hold their names and numbers, so new ones are appended.</summary>
public enum LToolsEnum
{
    none,

    /// <summary>The scroll that shows the order of the colours.</summary>
    color_tip,

    /// <summary>The first clock hand.</summary>
    zhizhen1,

    /// <summary>The second clock hand.</summary>
    zhizhen2,

    /// <summary>The third clock hand.</summary>
    zhizhen3,

    /// <summary>The mushroom.</summary>
    mogu,

    /// <summary>The skull.</summary>
    tougu,

    /// <summary>The magic potion.</summary>
    moyao,

    /// <summary>The feather.</summary>
    yumao,

    /// <summary>The flask of tincture.</summary>
    yaoshui,

    /// <summary>The key to the gate.</summary>
    yaoshi,

    /// <summary>The crystal.</summary>
    shuijing,

    /// <summary>The scroll that shows the recipe.</summary>
    yaoshui_tip,

    /// <summary>The pearl.</summary>
    zhenzhu,

    /// <summary>The key to the case in the home's living room.</summary>
    caseKey,

    /// <summary>The fallen star that lights the lantern on the station's platform.</summary>
    lampStar,

    /// <summary>The sun chip, which goes into its slot on the home's magic book.</summary>
    sunChip,

    /// <summary>The moon chip, which goes into its slot on the home's magic book.</summary>
    moonChip,

    /// <summary>A jar of star dust, for the home's cauldron.</summary>
    starDust,

    /// <summary>A drop of morning dew on a leaf, for the home's cauldron.</summary>
    dewDrop,

    /// <summary>A shell striped like a rainbow, for the home's cauldron.</summary>
    rainbowShell,

    /// <summary>The candle from the moon cabinet, for a holder of the magic circle.</summary>
    moonCandle,

    /// <summary>The candle from the star cabinet, for a holder of the magic circle.</summary>
    starCandle,

    /// <summary>The candle from the sun cabinet, for a holder of the magic circle.</summary>
    sunCandle,

    /// <summary>The cat's key, which opens the tool cabinet of the dark-magic room and frees its locked mask.</summary>
    catKey,

    /// <summary>The weather stone of rain, walked out of the school's magic painting.</summary>
    rainStone,

    /// <summary>The weather stone of snow, from the snowy view of the magic shop's stone window.</summary>
    snowStone,

    /// <summary>The weather stone of the rainbow, on top of the pink spirit's shelf in the magic shop.</summary>
    rainbowStone,

    /// <summary>The weather stone of dusk, on the gallery of the school's weather hall.</summary>
    duskStone,

    /// <summary>The star ring, on Starwick's water tower, for the first slot of the station's tail coach.</summary>
    starRing,

    /// <summary>The snow ring, on Snowfall's sledge, for the second slot of the station's tail coach.</summary>
    snowRing,

    /// <summary>The moon ring, on Moonbeam's crescent lamp, for the third slot of the station's tail coach.</summary>
    moonRing,

    /// <summary>The sun's first wedge, half buried in the sand of the huge world's pond, for the sun puzzle.</summary>
    sunPiece1,

    /// <summary>The sun's second wedge, in the wonder room's kitchen, for the sun puzzle.</summary>
    sunPiece2,

    /// <summary>The sun's third wedge, beside the pumpkin coach of the toy town once it has both wheels.</summary>
    sunPiece3,

    /// <summary>The moon, on the toy phone that the solved swap puzzle shows, for the stable's window.</summary>
    moon,

    /// <summary>The sun that the solved sun puzzle gives, for the stable's window.</summary>
    sun,

    /// <summary>The star sugar that falls when the sun and the moon are in the stable's window, for the horse.</summary>
    starSugar,
}
