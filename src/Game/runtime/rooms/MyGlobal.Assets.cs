namespace Starwick.Game;

// What all rooms share. An effect is loaded at its first use, and is none if that fails.
public sealed partial class MyGlobal
{
    /// <summary>A garment that lies on the floor.</summary>
    public Template? floorClothes { get; private set; }

    public Sheet? allClothesSpriteAtlas { get; private set; }

    public Template? Smoke_Food => field ??= Effect("Smoke_Food");
    public Template? BigSmoke_Effect => field ??= Effect("bigSmoke");
    public Template? ChangeClothes_Effect => field ??= Effect("ChangeClothes");
    public Template? ShowSpecial_Effect => field ??= Effect("ShowSpecial");
    public Template? HotSmoke_Effect => field ??= Effect("HotSmoke");
    public Template? StarColor_Effect => field ??= Effect("StarColor_");
    public Template? SmokeChara_Effect => field ??= Effect("Smoke_Chara");

    /// <summary>The puff of make-up ("huà zhuāng").</summary>
    public Template? Smoke_HuaZhuang => field ??= Effect("Smoke_HuaZhuang");

    public Template? UnlockStarEffect => field ??= Effect("unlockStar");

    /// <summary>A twinkle ("bling").</summary>
    public Template? BuLing => field ??= Effect("BuLing");

    public Picture? GetClothesSpr(string clothesPieceName) => allClothesSpriteAtlas?.Find(clothesPieceName);

    /// <summary>Shows an effect from the pool at a point of the active room.</summary>
    public Node? Puff(Template? effect, Vector3 position) =>
        effect is null ? null : GameObjectPool.Instance.CreateObject(effect, position, ActiveScene_Tf);

    private static Template? Effect(string name) => Resources.Load<Template>($"Effect/{name}");

    private void LoadSharedAssets()
    {
        floorClothes = Resources.Load<Template>("FloorClothes");
        allClothesSpriteAtlas = Resources.Load<Sheet>("yifu/clothes");

        // Nothing keeps these: loading them here, behind the overlay, is what readies their pictures.
        Resources.Load<Template>("DragedClothes");
        Resources.LoadAll<Template>("Food");
    }
}
