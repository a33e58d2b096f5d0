using System.Globalization;
using com.mirelunda.apps.WuzoInteract;
using QVExcelDataClass;
using Starwick.Tables;

namespace Starwick.Workbench;

/// <summary>
/// The framework takes for granted that whatever a row names is there, and where it is not, leaves a unit out with only
/// a line in the log. This makes sure of it for the play-table: every row, template, picture and class a row names.
/// </summary>
public sealed class PlayTableCheck
{
    private static readonly string BundleFolder =
        $"{GameConfig.ASSETBUNDLE_COMMON_ROOT}{WuzoInteractManager.WUZOROOT_BUNDLE_PATH}/";

    /// <summary>How a lid's move is written, by its statAnimType.</summary>
    private static readonly string[] LidForms = ["STATE|...", "STATE|X;Y;Z:X;Y;Z|SECONDS", "STATE|X;Y;Z", "STATE|SHOWN"];

    private readonly List<string> problems = [];
    private readonly List<(TableRow Row, Source Source)> rows = [];
    private readonly HashSet<string> unreadable = [];
    private readonly ContentLibrary library;
    private readonly List<string> sheets;
    private Source place;

    private PlayTableCheck(IReadOnlyList<ContentFile> bundle, IReadOnlyList<ContentFile> tables)
    {
        library = PlayTable.Library.With(bundle);
        sheets = [.. bundle.Where(file => file.Path.EndsWith(".svg", StringComparison.Ordinal)).Select(file => file.Name)];
        foreach (var table in tables.Select(file => new TableSource(file)))
        {
            // A table that cannot be read is named once; the rows that look into it are not blamed for it.
            if (!At(new Source(table.File, 1), () => rows.AddRange(table.ReadRows())))
                unreadable.Add($"{table.File.Name}Item");
        }

        foreach (var file in bundle.Where(file => file.Path.EndsWith(".yaml", StringComparison.Ordinal)))
            At(new Source(file, 1), () => _ = library.Find<Template>(file.ResourcePath)?.Prototype);
        foreach (var (row, source) in rows) At(source, () => CheckRow(row));
    }

    /// <summary>One line for each mistake, beginning with its file and line.</summary>
    public IReadOnlyList<string> Problems => [.. problems.Distinct()];

    /// <summary>Checks the play-table's files as they are in the repository.</summary>
    public static PlayTableCheck Run() => Run(PlayTable.BundleFiles(), PlayTable.TableFiles());

    /// <summary>Checks these files, named by their places in the repository, on a bare stage of its own.</summary>
    public static PlayTableCheck Run(IReadOnlyList<ContentFile> bundle, IReadOnlyList<ContentFile> tables)
    {
        using var stage = Play.Bare(host => host with { Content = PlayTable.Library });
        PlayTableClasses.Register();
        return new PlayTableCheck(bundle, [.. tables.Select(Placed)]);
    }

    private static ContentFile Placed(ContentFile file) =>
        new($"{PlayTable.RepositoryPath}/{file.Path}", file.ReadBytes);

    private void CheckRow(TableRow row)
    {
        switch (row)
        {
            case wuzoSceneItem scene:
                Class<EWuzoSceneType>(scene.sceneType, "sceneType");
                Template(scene.scenePrefab);
                Rows<wuzoUnitItem>(scene.sceneUnits ?? []);
                Numbers(scene.camRange, 2, "camRange");
                Numbers(scene.camDefaultPos, 1, "camDefaultPos");
                break;
            case wuzoUnitItem unit:
                Class<EWuzoUnitType>(unit.unitType, "unitType");
                Rows<wuzoAssetItem>(unit.unitAssetID);
                Behaviours(unit);
                Numbers(unit.unitPos, 2, "unitPos");
                Numbers(unit.unitScale, 2, "unitScale");
                Numbers(unit.unitRotate, 1, "unitRotate", exactly: true);
                break;
            case wuzoCreateBResultItem create:
                Rows<wuzoUnitItem>([.. create.createUnitIds ?? [], create.targetUnitId]);
                break;
            case wuzoDisposeBResultItem dispose:
                Rows<wuzoUnitItem>(dispose.disposeUnitIds ?? []);
                break;
            case wuzoGenerateBehaviourItem generate:
                foreach (var picture in generate.randomTexes ?? []) Picture(picture);
                break;
            case wuzoAssetItem asset:
                Class<EWuzoViewType>(asset.assetType, "assetType");
                Numbers(asset.assetSize, 2, "assetSize");
                Template(asset.assetPath);
                Rows<wuzoClothesItem>(asset.clothesId);
                if (asset.assetType == PlayTable.ClothesViewType && TemplateAt(asset.assetPath ?? "") is { } garment)
                {
                    Require(
                        garment.Prototype.Find(WuzoClothesView.CLOTHES_NODE_NAME) is not null,
                        $"a garment's template needs a child \"{WuzoClothesView.CLOTHES_NODE_NAME}\"");
                }

                break;
            case wuzoRoleItem role:
                Rows<wuzoUnitItem>(
                    role.wuzoUnitId, role.defaultClothes, role.defaultHeadwear, role.defaultLeftHand, role.defaultRightHand);
                break;
            case wuzoHolderBehaviourItem holder:
                HoldAreas(holder.holdAreaType);
                Numbers(holder.holderSize, 2, "holderSize");
                Numbers(holder.scaleRatio, 1, "scaleRatio", exactly: true);
                Rows<wuzoUnitItem>(holder.InvalidUnitIds ?? []);
                foreach (var entry in holder.validUnitIds ?? [])
                {
                    Require(
                        entry.Split(Extensions.VECTOR_SEP) is [var unitId, var number] && int.TryParse(unitId, out _)
                            && int.TryParse(number, out _),
                        $"expected a unit row id and a number joined by \";\" in the validUnitIds, found \"{entry}\"");
                }

                break;
            case wuzoPlacerBehaviourItem placer:
                HoldAreas(placer.holdAreaType);
                break;
            case wuzoClothesItem clothes:
                Require(clothes.clothesResPath is not null, "expected a clothesResPath, the sheet of the pictures");
                string?[] parts = [clothes.body, clothes.leftArm, clothes.rightArm, clothes.leftLeg, clothes.rightLeg];
                foreach (var part in parts.OfType<string>().Where(_ => clothes.clothesResPath is not null))
                    Picture($"{clothes.clothesResPath}#{part}");

                break;
        }

        if (row is wuzoHolderBehaviourItem lidded && WuzoBehaviourId.LayerClass(lidded.id) == typeof(WuzoHolderCovered))
            Lids(lidded);
    }

    private void Behaviours(wuzoUnitItem unit)
    {
        var (behaviours, results) = (unit.behaviourID ?? [], unit.behaviourResId ?? []);
        Require(results.Count >= behaviours.Count, "expected a behaviourResId for every behaviourID");
        foreach (var id in behaviours)
        {
            Require(WuzoBehaviourId.LayerClass(id) is not null, $"there is no layer class for the behaviour {id}");
            switch (WuzoBehaviourId.Flag(id))
            {
                case EWuzoBehaviourType.Clickable:
                    Rows<wuzoClickableBehaviourItem>(id);
                    if (WuzoBehaviourId.LayerClass(id) == typeof(WuzoClickableDoorStateBroadcast))
                        Nodes(unit, $"the door {id}", "on", "off");
                    break;
                case EWuzoBehaviourType.Generate: Generates(unit, id); break;
                case EWuzoBehaviourType.Eatable: Rows<wuzoEatableBehaviourItem>(id); break;
                case EWuzoBehaviourType.Dragger:
                    Rows<wuzoDraggerBehaviourItem>(id);
                    if (Row<wuzoDraggerBehaviourItem>(id)?.DragColliderNode is { Length: > 0 } drag)
                        Nodes(unit, $"the dragger {id}", drag);
                    break;
                case EWuzoBehaviourType.Holder: Holds(unit, id); break;
                case EWuzoBehaviourType.Placer: Places(unit, id); break;
                case EWuzoBehaviourType.Dropper: Rows<wuzoDropperBehaviourItem>(id); break;
                case EWuzoBehaviourType.DropperCatcher: Catcher(unit, id); break;
                case EWuzoBehaviourType.Rollback: RollsBack(unit, id); break;
            }

            RoleLayers(unit, id);
            if (WuzoBehaviourId.LayerClass(id) == typeof(WuzoHolderCovered)) Covers(unit, id);
        }

        foreach (var id in results)
        {
            Require(WuzoBehaviourId.ResultClass(id) is not null, $"there is no result class for {id}");
            switch (WuzoBehaviourId.Kind(id))
            {
                case 1: Rows<wuzoDefaultBResultItem>(id); break;
                case 2: Rows<wuzoCreateBResultItem>(id); break;
                case 3: Rows<wuzoDisposeBResultItem>(id); break;
            }
        }
    }

    /// <summary>
    /// A character's holder names its role row and needs the character view and its "holdRoot"; a role-related placer
    /// needs a "placeRoot" even with no hold area.
    /// </summary>
    private void RoleLayers(wuzoUnitItem unit, int id)
    {
        var layer = WuzoBehaviourId.LayerClass(id);
        if (layer == typeof(WuzoHolderRoleNew))
        {
            if (Row<wuzoHolderBehaviourItem>(id) is { } holder)
            {
                Require(holder.wuzoRoleId != 0, $"the role holder {id} names no wuzoRoleId");
                Rows<wuzoRoleItem>(holder.wuzoRoleId);
            }

            Require(
                Row<wuzoAssetItem>(unit.unitAssetID) is not { } asset || asset.assetType == PlayTable.RoleViewType,
                $"the role holder {id} needs the character view, assetType {PlayTable.RoleViewType}");
            Nodes(unit, $"the role holder {id}", WuzoHolderDecorator.HOLD_ROOT_NAME);
        }
        else if (layer == typeof(WuzoPlacerRoleRelated))
        {
            Nodes(unit, $"the placer {id}", WuzoPlacerDecoratorBase.PLACER_ROOT_NAME);
        }
    }

    /// <summary>
    /// A holder row names nodes of the template of each unit that carries it: one under "holdRoot" for each of its hold
    /// areas, and the children that its trigger area names. The play-table's own holder names a unit to roll back.
    /// </summary>
    private void Holds(wuzoUnitItem unit, int id)
    {
        Rows<wuzoHolderBehaviourItem>(id);
        if (Row<wuzoHolderBehaviourItem>(id) is not { } holder) return;
        Rows<wuzoTriggerAreaItem>(holder.TriggerAreaId);
        if (WuzoBehaviourId.LayerClass(id) == typeof(PlayTableHolder)) Rows<wuzoUnitItem>(holder.relatedIntVal);
        foreach (var area in holder.holdAreaType ?? [])
        {
            if (AreaNode(area) is not { } node) continue;
            var below = area == 0 ? holder.pointRoot : holder.polygonRoot;
            var path = string.IsNullOrEmpty(below) ? node : $"{node}/{below}";
            Nodes(unit, $"the holder {id}", $"{WuzoHolderDecorator.HOLD_ROOT_NAME}/{path}");
        }

        if (Row<wuzoTriggerAreaItem>(holder.TriggerAreaId) is { polygonAreas: { } paths } trigger)
            Nodes(unit, $"the trigger area {trigger.id}", [.. paths]);
    }

    /// <summary>A placer row names a node under "placeRoot", per hold area, of each template that carries it.</summary>
    private void Places(wuzoUnitItem unit, int id)
    {
        Rows<wuzoPlacerBehaviourItem>(id);
        foreach (var area in Row<wuzoPlacerBehaviourItem>(id)?.holdAreaType ?? [])
        {
            if (AreaNode(area) is { } node)
                Nodes(unit, $"the placer {id}", $"{WuzoPlacerDecoratorBase.PLACER_ROOT_NAME}/{node}");
        }
    }

    private void HoldAreas(List<int>? areas)
    {
        foreach (var area in areas ?? [])
            Require(AreaNode(area) is not null, $"a hold area is 0, a point, or 2, a polygon; found {area}");
    }

    /// <summary>The node of a hold area, below a holder's "holdRoot" or a placer's "placeRoot".</summary>
    private static string? AreaNode(int area) => area is >= 0 and < 31
        ? WuzoHolderDecorator.RootNameDict.GetValueOrDefault((EHoldTriggerAreaType)(1 << area))
        : null;

    /// <summary>
    /// A lidded box's template has a sorting group and a sprite mask, its back and its lid with a picture each, and
    /// the latch that its row gives for each state: a collider clear of those of its trigger area, so that a tap on the
    /// body never reaches a latch.
    /// </summary>
    private void Covers(wuzoUnitItem unit, int id)
    {
        if (Row<wuzoHolderBehaviourItem>(id) is not { } holder
            || Row<wuzoAssetItem>(unit.unitAssetID)?.assetPath is not { } path || TemplateAt(path) is not { } template)
            return;
        var box = template.Prototype;
        Require(
            box.GetInChildren<SortingGroup>(includeInactive: true) is not null
                && box.GetInChildren<SpriteMask>(includeInactive: true) is not null,
            $"the template of unit {unit.id} needs a sorting group and a sprite mask for the lidded box {id}");
        foreach (var name in new[] { WuzoHolderCovered.COVERED_BG_NODE, WuzoHolderCovered.COVERED_SHOW_NODE })
        {
            Require(
                box.Find(name)?.Get<Sprite>() is not null,
                $"the template of unit {unit.id} has no picture \"{name}\" for the lidded box {id}");
        }

        var body = (Row<wuzoTriggerAreaItem>(holder.TriggerAreaId)?.polygonAreas ?? [])
            .Select(area => box.Find(area)?.Get<Collider>()).OfType<Collider>().ToList();
        foreach (var (_, latchPath) in Latches(holder))
        {
            var latch = box.Find(latchPath)?.Get<Collider>();
            Require(latch is not null, $"the template of unit {unit.id} has no latch collider \"{latchPath}\" for the lidded box {id}");
            Require(
                latch is null || !body.Exists(each => each.Bounds.Overlaps(latch.Bounds)),
                $"the latch \"{latchPath}\" of unit {unit.id} overlaps the trigger area of the lidded box {id}");
        }
    }

    /// <summary>
    /// A lidded box's row: one latch for each of its two states, and lid moves of its kind, each for one of the states.
    /// </summary>
    private void Lids(wuzoHolderBehaviourItem holder)
    {
        var states = Latches(holder).Select(latch => latch.State).ToList();
        Require(
            states.All(state => state is "0" or "1") && states.Distinct().Count() == states.Count,
            $"expected at most one latch for each state, 0 (shut) or 1 (open), as \"STATE|PATH\"; found {string.Join(", ", states)}");
        Require(holder.defaultOpenState is 0 or 1, $"a lidded box starts shut (0) or open (1); found {holder.defaultOpenState}");
        if (holder.animateParams is not { } entries) return;
        Require(holder.statAnimType is >= 1 and <= 3, $"the statAnimType of a lid is 1, 2 or 3; found {holder.statAnimType}");
        foreach (var entry in entries)
        {
            var parts = entry.Split('|');
            Require(
                parts[0] is "0" or "1" && (holder.statAnimType switch
                {
                    1 => parts is [_, var move, var time] && move.Split(':') is [var from, var to]
                        && IsNumbers(from, 3) && IsNumbers(to, 3) && IsNumbers(time, 1),
                    2 => parts is [_, var at] && IsNumbers(at, 3),
                    3 => parts is [_, var shown] && int.TryParse(shown, out _),
                    _ => true,
                }),
                $"expected a lid move \"{LidForms[Math.Clamp(holder.statAnimType, 0, 3)]}\", found \"{entry}\"");
        }
    }

    private static IEnumerable<(string State, string Path)> Latches(wuzoHolderBehaviourItem holder) =>
        (holder.openStatCollider ?? []).Select(entry => entry.Split('|', 2) is [var state, var path] ? (state, path) : (entry, ""));

    private static bool IsNumbers(string text, int count) => text.Split(Extensions.VECTOR_SEP) is var parts
        && parts.Length == count && parts.All(part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out _));

    /// <summary>
    /// A unit that rolls back to a holder needs a placer to be put there with, and a holder row that keeps a place for
    /// it (the play-table's holders keep one for the unit their row names).
    /// </summary>
    private void RollsBack(wuzoUnitItem unit, int id)
    {
        if (WuzoBehaviourId.LayerClass(id) != typeof(WuzoRollbackHolder)) return;
        Require(
            (unit.behaviourID ?? []).Exists(other => WuzoBehaviourId.Flag(other) == EWuzoBehaviourType.Placer),
            $"unit {unit.id} rolls back to a holder ({id}) but has no placer to be put there with");
        Require(
            rows.Exists(each => each.Row is wuzoHolderBehaviourItem { relatedIntVal: var named } && named == unit.id),
            $"unit {unit.id} rolls back to a holder ({id}) but no holder row keeps a place for it in its relatedIntVal");
    }

    /// <summary>A generate row names a node of the template of each unit that carries it (its pictures, its own row).</summary>
    private void Generates(wuzoUnitItem unit, int id)
    {
        Rows<wuzoGenerateBehaviourItem>(id);
        if (Row<wuzoGenerateBehaviourItem>(id)?.changeTexNode is { Length: > 0 } node)
            Nodes(unit, $"the generate row {id}", node);
    }

    /// <summary>A catcher's row names the node of the unit's template that carries the polygon to land on.</summary>
    private void Catcher(wuzoUnitItem unit, int id)
    {
        Rows<wuzoDropperCatcherBehaviourItem>(id);
        if (Row<wuzoDropperCatcherBehaviourItem>(id) is not { } catcher) return;
        var area = catcher.dropperHolderArea;
        Require(!string.IsNullOrEmpty(area), $"the catcher {id} names no dropperHolderArea");
        if (string.IsNullOrEmpty(area)) return;
        var template = Row<wuzoAssetItem>(unit.unitAssetID)?.assetPath is { } path ? TemplateAt(path) : null;
        Require(
            template?.Prototype.Find(area)?.Get<PolygonCollider>() is not null,
            $"the template of unit {unit.id} has no node \"{area}\" with a PolygonCollider for the catcher {id}");
    }

    /// <summary>
    /// Numbers as the framework reads them: at least <paramref name="count"/> of them (exactly, if so marked), joined
    /// by ";", with a point; empty is allowed.
    /// </summary>
    private void Numbers(string? text, int count, string column, bool exactly = false)
    {
        if (string.IsNullOrEmpty(text)) return;
        var parts = text.Split(Extensions.VECTOR_SEP);
        Require(
            (exactly ? parts.Length == count : parts.Length >= count)
                && parts.All(part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out _)),
            $"expected {(exactly ? "" : "at least ")}{count} number{(count == 1 ? "" : "s")} joined by \";\" for the {column}, found \"{text}\"");
    }

    /// <summary>The children that a layer of the unit finds on its template.</summary>
    private void Nodes(wuzoUnitItem unit, string forWhat, params string[] names)
    {
        var template = Row<wuzoAssetItem>(unit.unitAssetID)?.assetPath is { } path ? TemplateAt(path) : null;
        foreach (var name in names)
        {
            Require(
                template?.Prototype.Find(name) is not null,
                $"the template of unit {unit.id} has no node \"{name}\" for {forWhat}");
        }
    }

    private TRow? Row<TRow>(int id) where TRow : TableRow =>
        rows.Select(each => each.Row).OfType<TRow>().FirstOrDefault(row => row.id == id);

    private void Class<TKind>(int value, string column) where TKind : struct, Enum =>
        Require(WuzoClassRegistry.ClassFor<TKind>(value) is not null, $"there is no class for the {column} {value}");

    /// <summary>The id 0 names no row.</summary>
    private void Rows<TRow>(params IEnumerable<int> ids) where TRow : TableRow
    {
        if (unreadable.Contains(typeof(TRow).Name)) return;
        foreach (var id in ids.Where(id => id != 0))
        {
            Require(
                rows.Exists(each => each.Row is TRow && each.Row.id == id),
                $"there is no {typeof(TRow).Name} with the id {id}");
        }
    }

    /// <summary>"bundle|name", of a template in the play-table's bundle.</summary>
    private void Template(string? bundleAndName)
    {
        if (bundleAndName?.Split('|') is not [var bundle, var name]
            || bundle != WuzoInteractManager.WUZOROOT_BUNDLE_PATH)
        {
            Require(false, $"expected \"{WuzoInteractManager.WUZOROOT_BUNDLE_PATH}|NAME\", found \"{bundleAndName}\"");
            return;
        }

        Require(TemplateAt(bundleAndName) is not null, $"there is no template \"{name}\" in the play-table's prefab");
    }

    /// <summary>The template that "bundle|name" loads from the play-table's bundle.</summary>
    private Template? TemplateAt(string bundleAndName)
    {
        if (bundleAndName.Split('|') is not [_, var name]) return null;
        return library.Find<Template>(BundleFolder + (name.IndexOf('.') is var dot and >= 0 ? name[..dot] : name));
    }

    private void Picture(string path) =>
        Require(library.Find<Picture>(path) is not null, $"there is no Picture at \"{path}\"");

    private void Require(bool condition, string mistake)
    {
        if (!condition) problems.Add($"{place}: {mistake}");
    }

    /// <summary>Whether the work went through without a mistake of content.</summary>
    private bool At(Source source, Action work)
    {
        place = source;
        try
        {
            work();
            return true;
        }
        catch (ContentException exception)
        {
            problems.Add(InRepository(exception.Message));
            return false;
        }
    }

    /// <summary>
    /// A file is read where the bundle holds it, all in one folder; its mistake belongs to its place here: a sheet
    /// beside the tables, a template in "prefab/".
    /// </summary>
    private string InRepository(string message)
    {
        foreach (var sheet in sheets)
        {
            var own = $"{PlayTable.RepositoryPath}/{sheet}.svg";
            message = message.Replace($"{BundleFolder}{sheet}.svg", own, StringComparison.Ordinal)
                .Replace($"{BundleFolder}{sheet} ", $"{own} ", StringComparison.Ordinal);
        }

        return message.Replace(BundleFolder, $"{PlayTable.RepositoryPath}/prefab/", StringComparison.Ordinal);
    }
}
