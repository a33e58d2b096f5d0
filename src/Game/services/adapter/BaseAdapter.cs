namespace BaseAdapt;

/// <summary>
/// Keeps a row of views under its node, one made from a template for each entry of a list, and on a reload makes,
/// drops or rebinds only what the reload type asks for.
/// </summary>
/// <remarks>
/// Entries are kept as plain objects and compared by their own equality. Views are made by a routine on
/// <see cref="RoutineRunner"/>; without one a reload only updates the lists. A reload stops the routine of the one
/// before, so views of an older list never reach the new one.
/// </remarks>
public class BaseAdapter : Component
{
    /// <summary>The template of a <see cref="AdapterType.Single"/> adapter.</summary>
    public Node? adaptView;

    /// <summary>The keys of a <see cref="AdapterType.Multiple"/> adapter, paired with <see cref="adapterValues"/>.</summary>
    public List<string> adapterKeys = [];

    /// <summary>The template of each key in <see cref="adapterKeys"/>.</summary>
    public List<Node?> adapterValues = [];

    public CreateType type = CreateType.Immediately;

    public AdapterType aType = AdapterType.Single;

    public AdapterReloadType reloadType = AdapterReloadType.Clear;

    /// <summary>A paced reload waits a frame after its 9th, 19th… view with 10, after each with 1, never with 0.</summary>
    public int rate = 10;

    public ViewDataBindingCallback? callback;

    public ViewDataBindingMultiCallback? multiCallback;

    /// <summary>Raised at the end of the frame in which a reload's views are all made.</summary>
    public Action? CreateInstanceFinishHandle;

    private static readonly PerRun<Component?> Runner = new();

    private Routine? creating;

    /// <summary>The component that runs every adapter's view-making routine.</summary>
    public static Component? RoutineRunner { get => Runner.Value; set => Runner.Value = value; }

    public static Wait WaitEndOfFrame { get; } = Wait.EndOfFrame;

    /// <summary>The views, in the order of their entries.</summary>
    public List<Node> viewList { get; } = [];

    /// <summary>A copy of the list of the last reload; null before the first.</summary>
    public List<object?>? lastDataList { get; private set; }

    /// <summary>The list handed to the last <c>Init</c>.</summary>
    public System.Collections.IList? curDataList { get; private set; }

    /// <summary>For a <see cref="AdapterType.Multiple"/> adapter, the template key of each entry.</summary>
    public List<string>? objKeys { get; private set; }

    /// <summary>The current reload's work: entries by position, in the order they were found.</summary>
    public OrderedDictionary<int, object?> modifyList { get; } = [];

    /// <summary>Reloads with <paramref name="list"/> if a callback and the template are set.</summary>
    public void Init<T>(List<T>? list, AdapterReloadType reloadType)
    {
        if (callback is null || adaptView.OrNull() is null) return;
        curDataList = list;
        this.reloadType = reloadType;
        Reload(list);
    }

    /// <summary>Reloads with <paramref name="list"/>, each entry shown with the template of its key.</summary>
    public void Init<T>(List<T>? list, List<string> keys, AdapterReloadType reloadType)
    {
        if (multiCallback is null || keys.Count == 0) return;
        if (adapterKeys.Count == 0 || adapterKeys.Count != adapterValues.Count) return;
        objKeys = keys;
        curDataList = list;
        this.reloadType = reloadType;
        Reload(list);
    }

    /// <summary>Compares <paramref name="newList"/> with the list before and does what the reload type asks.</summary>
    /// <remarks>A null list changes nothing; an empty one is a list.</remarks>
    public void Reload<T>(IList<T>? newList)
    {
        if (newList is null) return;
        List<object?> fresh = [.. newList.Select(static entry => (object?)entry)];
        var before = lastDataList;
        modifyList.Clear();
        switch (reloadType)
        {
            case AdapterReloadType.Clear:
                DropAllViews();
                for (var i = 0; i < fresh.Count; i++) modifyList.Add(i, fresh[i]);
                break;
            case AdapterReloadType.Add:
                for (var i = 0; i < fresh.Count; i++)
                    if (before is null || !before.Contains(fresh[i])) modifyList.Add(i, fresh[i]);
                break;
            case AdapterReloadType.Remove:
                for (var i = Math.Min(before?.Count ?? 0, viewList.Count) - 1; i >= 0; i--)
                {
                    if (fresh.Contains(before![i])) continue;
                    viewList[i].DestroyNow();
                    viewList.RemoveAt(i);
                }

                break;
            case AdapterReloadType.Modify:
                for (var i = 0; i < fresh.Count; i++)
                    if (before is null || i >= before.Count || !Equals(before[i], fresh[i])) modifyList.Add(i, fresh[i]);
                break;
        }

        creating?.Stop();
        creating = null;
        if (RoutineRunner.OrNull() is { } runner) creating = runner.StartRoutine(CreateInstance());
        lastDataList = fresh;
    }

    /// <summary>Sets the reload type; for <see cref="AdapterReloadType.Clear"/> also drops every view at once.</summary>
    public void ClearView(AdapterReloadType reloadType)
    {
        this.reloadType = reloadType;
        if (reloadType != AdapterReloadType.Clear) return;
        creating?.Stop();
        DropAllViews();
    }

    /// <summary>Makes a view from the template at <paramref name="position"/> and binds it.</summary>
    public void CreateOneInstance(int position, object? data)
    {
        if (adaptView.OrNull() is not { } template) return;
        callback?.Invoke(Place(template, position), data!, position);
    }

    /// <summary>Makes a view from the template of <paramref name="key"/>; a key without one makes nothing.</summary>
    public void CreateOneInstance(string key, int position, object? data)
    {
        var index = adapterKeys.IndexOf(key);
        if (index < 0 || index >= adapterValues.Count || adapterValues[index].OrNull() is not { } template) return;
        multiCallback?.Invoke(key, Place(template, position), data!, position);
    }

    /// <summary>Names every child "item_" and its place among its siblings.</summary>
    public void ResortItemName()
    {
        foreach (var child in Node.Children) child.Name = $"item_{child.SiblingIndex}";
    }

    private IEnumerator<Wait> CreateInstance()
    {
        // The first step runs inside the reload, which has not yet replaced the list before.
        var made = 0;
        var work = modifyList.ToList();
        switch (reloadType)
        {
            case AdapterReloadType.Clear:
                var next = 0;
                foreach (var (_, data) in work)
                {
                    if (IsDestroyed) yield break;
                    Make(next++, data);
                    if (Pauses(++made)) yield return Wait.NextFrame;
                }

                break;
            case AdapterReloadType.Add:
                var added = work.ToDictionary();
                var positions = (lastDataList?.Count ?? 0) + work.Count;
                for (var position = 0; position < positions; position++)
                {
                    if (IsDestroyed) yield break;
                    if (!added.TryGetValue(position, out var data)) continue;
                    Make(position, data);
                    if (Pauses(++made)) yield return Wait.NextFrame;
                }

                break;
            case AdapterReloadType.Modify:
                foreach (var (position, data) in work)
                {
                    if (position >= viewList.Count) continue;
                    var view = viewList[position];
                    if (aType == AdapterType.Single) callback?.Invoke(view, data!, position);
                    else if (KeyAt(position) is { } key) multiCallback?.Invoke(key, view, data!, position);
                }

                break;
        }

        if (IsDestroyed) yield break;
        ResortItemName();
        yield return WaitEndOfFrame;
        CreateInstanceFinishHandle?.Invoke();
    }

    private void Make(int position, object? data)
    {
        if (aType == AdapterType.Single) CreateOneInstance(position, data);
        else if (KeyAt(position) is { } key) CreateOneInstance(key, position, data);
    }

    private string? KeyAt(int position) => objKeys is { } keys && position < keys.Count ? keys[position] : null;

    private bool Pauses(int made) => type == CreateType.Constantly && rate > 0 && made % rate == rate - 1;

    private Node Place(Node template, int position)
    {
        var view = template.Copy(Node);
        position = Math.Clamp(position, 0, viewList.Count);
        viewList.Insert(position, view);
        view.SiblingIndex = position;
        view.Scale = Vector2.One;
        view.LocalPosition = Vector3.Zero;
        view.Name = $"item_{position}";
        return view;
    }

    private void DropAllViews()
    {
        foreach (var view in viewList) view.OrNull()?.DestroyNow();
        viewList.Clear();
    }
}
