namespace Starwick.Game;

/// <summary>
/// The dragon over its furnace. An ore dropped in is breathed on and comes out as a little doll of its colour, while
/// the ore itself goes back to its shelf for the next one.
/// </summary>
public sealed class DM_BurnOre : Component, IChecked
{
    public const string BurnAnimation = "dianji";
    public const string IdleAnimation = "huandong";
    public const string MouthBone = "sai";

    public const float FireShows = 0.6f;
    public const float DollShows = 1.3f;
    public const float FireDies = 1.6f;

    /// <summary>After the doll shows, the ore comes home.</summary>
    public const float OreAway = 2;

    private const float Fade = 0.2f;

    /// <summary>Where a doll waits, out of sight, until it is breathed out.</summary>
    private static readonly Vector3 OutOfView = new(0, 50, 0);

    public enum OreColorType
    {
        silver = 0,
        gold = 1,
        cyan = 2,
        purple = 3,
    }

    public Vessel oreVessel = null!;
    public Rig dragonUAC = null!;
    public Node fireEffect = null!;

    /// <summary>A doll as it is written in the room, switched off; dolls are copies of it.</summary>
    public Node modelDoll = null!;

    /// <summary>Each named "doll_COLOUR_N".</summary>
    public List<Picture> allDollSprs = [];

    /// <summary>Played as the fire shows.</summary>
    public SoundType fireSoundType = SoundType.none;

    private Dictionary<OreColorType, List<Picture>>? _allDollSprsDic;
    private readonly Dictionary<OreColorType, Random_Round<Picture>> _randomDollSprsDic = [];

    private Particles? fireEmission;
    private float fireStartRate;

    /// <summary>Keeps the fire at the dragon's mouth while it breathes. Only one runs.</summary>
    private Routine? fitPosCoro;

    /// <summary>The pictures by colour, in the order of the list.</summary>
    public Dictionary<OreColorType, List<Picture>> AllDollsDic => _allDollSprsDic ??= GroupByColour();

    public bool IsFollowingMouth => fitPosCoro is { IsRunning: true };

    /// <summary>The next picture of a colour: every one of them once before any comes again.</summary>
    public Picture GetDollSpr_Random(OreColorType colour)
    {
        if (!_randomDollSprsDic.TryGetValue(colour, out var bag))
            _randomDollSprsDic[colour] = bag = new Random_Round<Picture>(AllDollsDic[colour]);
        return bag.GetRandomItem();
    }

    /// <summary>Something has landed in the furnace: an ore is burnt, anything else (a doll too) is let be.</summary>
    public void StartBurnOre(Goods item)
    {
        if (item.Get<DM_Ore>() is not { } ore) return;

        oreVessel.SetVesselCanUse(false);
        item.SetCanDrag(false);
        var picture = GetDollSpr_Random(ore.colorType);
        var doll = MakeDoll(picture, item.Node.Parent);

        dragonUAC.Play(BurnAnimation, times: 1, fade: Fade);
        CoroutineUtils.StopCorounine_z(fitPosCoro);
        fitPosCoro = CoroutineUtils.StartCoroutine_z(FitEffectPos());

        CoroutineUtils.Later(FireShows, () =>
        {
            fireEffect.Active = true;
            fireEmission?.Rate = fireStartRate;
            if (fireSoundType != SoundType.none) AudioManager.Instance.PlaySound(fireSoundType);
        });
        CoroutineUtils.Later(DollShows, () => BreatheOut(item, doll));
        CoroutineUtils.Later(FireDies, () => fireEmission?.Rate = 0);
    }

    /// <summary>Keeps the fire at the dragon's mouth.</summary>
    public IEnumerator<Wait> FitEffectPos()
    {
        while (true)
        {
            fireEffect.XY = dragonUAC.BonePosition(MouthBone);
            yield return Wait.NextFrame;
        }
    }

    public void Check(ContentCheck check)
    {
        check.Require(modelDoll?.Get<Goods>() != null && modelDoll.Get<BoxCollider>() != null,
            $"{Node} needs a doll with an item and a box collider");
        foreach (var picture in allDollSprs)
        {
            check.Require(ColourOf(picture) is not null,
                $"{Node}: the doll picture {picture.Name} is named doll_COLOUR_N with an ore's colour");
        }
    }

    protected override void OnBegin()
    {
        fireEmission = fireEffect.GetAllInChildren<Particles>(includeInactive: true).FirstOrDefault();
        fireStartRate = fireEmission?.Rate ?? 0;
        oreVessel.onChildAddedFin += StartBurnOre;
        dragonUAC.Completed += name =>
        {
            if (name != BurnAnimation) return;
            CoroutineUtils.StopCorounine_z(fitPosCoro);
            fitPosCoro = null;
            dragonUAC.Play(IdleAnimation, Rig.OwnCount, Fade);
        };
    }

    private Node MakeDoll(Picture picture, Node? parent)
    {
        var doll = GameObjectPool.Instance.CreateObject(modelDoll, OutOfView, parent);
        doll.Require<Sprite>().Picture = picture;
        var box = doll.Require<BoxCollider>();
        var size = picture.Bounds.Size;
        (box.Offset, box.Size) = (new Vector2(0, size.Y / 2), size);
        doll.Require<Goods>().SetCanDrag(false);
        return doll;
    }

    private void BreatheOut(Goods ore, Node doll)
    {
        var dollGoods = doll.Require<Goods>();
        doll.Position = ore.Node.Position;
        dollGoods.SetCanDrag(true);
        ore.OutVessel(clearWasVessel: true);
        ore.Node.Active = false;
        oreVessel.InVessel(dollGoods);
        oreVessel.SetVesselCanUse(true);
        var middle = doll.Require<Sprite>().Bounds.Center.WithZ(0);
        GameObjectPool.Instance.CreateObject(MyGlobal.Instance.Smoke_Food!, middle, oreVessel.Node.Parent);

        CoroutineUtils.Later(OreAway, () =>
        {
            ore.Node.Active = true;
            ore.RebuildAndInVessel();
        });
    }

    private Dictionary<OreColorType, List<Picture>> GroupByColour()
    {
        var byColour = Enum.GetValues<OreColorType>().ToDictionary(colour => colour, _ => new List<Picture>());
        foreach (var picture in allDollSprs)
            if (ColourOf(picture) is { } colour) byColour[colour].Add(picture);
        return byColour;
    }

    /// <summary>The colour named between the first and the second '_' of the picture's own name.</summary>
    private static OreColorType? ColourOf(Picture picture)
    {
        var name = picture.Name[(picture.Name.LastIndexOf('#') + 1)..];
        var fields = name.Split('_');
        return fields.Length > 1 && Enum.TryParse(fields[1], out OreColorType colour) && Enum.IsDefined(colour)
            ? colour : null;
    }
}
