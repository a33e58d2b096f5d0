namespace Starwick.Game;

/// <summary>What matches items to vessels: a vessel has one title, and an item lists those that it may enter.</summary>
/// <remarks>The numbers are saved, so new titles go at the end.</remarks>
public enum _MyTitleEnum
{
    ground, groundVessel,

    /// <summary>Any plain surface.</summary>
    rock,
    chair, shelf, trash,

    /// <summary>Beds, ropes and whatever else takes nothing but characters.</summary>
    justCharacter,
    food, cup, neverIn, door,

    /// <summary>A coat hanger.</summary>
    yijia,

    /// <summary>Marks a hat that sits at the eyes.</summary>
    Glasses,

    // The body parts; "Tou" is the head.
    characters_hand, characters_Tou, characters_body, character_Mouth, characters_Wing,

    // "Gai" is a lid.
    animal, hatShelf, CoffeeKettle, juiceFruit, coffeeCup, cutFood, pan, panGai, ho_magicPot, hangCooker, egg, plate,
    Pumpkin, PumpkinCar,

    // A vessel that a tool unlocks has the name of that tool.
    color_tip, zhizhen1, zhizhen2, zhizhen3, mogu, tougu, moyao, yumao, yaoshui, yaoshi, shuijing, yaoshui_tip, zhenzhu,

    /// <summary>A coin slot.</summary>
    TouBiJi,

    /// <summary>A hammer.</summary>
    ChuiZi,
    PlayTicket, HeartStone, Photo, Basketball,

    // The locks of further tools.
    caseKey, lampStar,

    /// <summary>A hook for what hangs by a loop.</summary>
    wallHook,

    // The chip slots of the home's magic book.
    sunChip, moonChip,

    // The locks of the dark-magic room's tools.
    moonCandle, starCandle, sunCandle, catKey,

    // The dark-magic room: the circle's candle holders, the key board's hooks, the three key cabinets, the dragon's
    // furnace, the doll shelf's slots, the tarot table's places, the cat's basket and the two mask hooks.
    candleHolder, keyHook, moonShelf, starShelf, sunShelf, oreFurnace, oreDoll, tarotCard, catBall, maskHook,
    lockedMaskHook,

    // The weather hall's stone slots, each named like the stone that lights it.
    rainStone, snowStone, rainbowStone, duskStone,

    /// <summary>The wand maker's vessel, which takes only the elements of a wand.</summary>
    wandElement,

    /// <summary>A peg or hook that a flying broom hangs from.</summary>
    broomHook,

    // The ring slots of the station's tail coach, each named like its ring.
    starRing, snowRing, moonRing,

    // The ice mermaid's slots, one for each of her pieces.
    mermaidHead, mermaidBody, mermaidTail,

    /// <summary>The soup pot's rest for its ladle.</summary>
    ladlePot,

    // The sun puzzle's slots, the stable window's two and the horse's mouth, each named like the tool it takes.
    sunPiece1, sunPiece2, sunPiece3, moon, sun, starSugar,

    /// <summary>The toy town's road, on which only its cars and little people go.</summary>
    road,
}
