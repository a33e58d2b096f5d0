using BaseAdapt;

namespace Starwick.Game;

public static partial class Extensions
{
    /// <summary>Never stops a walk from descending.</summary>
    public static Predicate<Node> DefaultTraverseCondition { get; } = static _ => false;

    public static Camera? MainCamera => Camera.Main;

    public static T AddOrGetComponent<T>(this Node node) where T : Component, new() => node.GetOrAdd<T>();

    public static Component AddOrGetComponent(this Node node, Type type) =>
        node.Components.FirstOrDefault(type.IsInstanceOfType) ?? node.Add(type);

    public static void DestroyObj(this Entity? entity) => entity.OrNull()?.Destroy();

    /// <summary>Calls back for every descendant, a parent before its children.</summary>
    /// <param name="interruptTraverseCond">Where it holds, the node is called back but its children are not.</param>
    /// <param name="ifparent">Calls back for <paramref name="source"/> first.</param>
    public static void TraverseChildrenToDo<T>(
        this Node? source, Action<Node, T>? callback, T callbackParam, Predicate<Node>? interruptTraverseCond = null,
        bool ifparent = false)
    {
        if (source == null) return;
        if (ifparent) callback?.Invoke(source, callbackParam);
        for (var i = 0; i < source.Children.Count; i++)
        {
            var child = source.Children[i];
            callback?.Invoke(child, callbackParam);
            if (interruptTraverseCond?.Invoke(child) != true)
                child.TraverseChildrenToDo(callback, callbackParam, interruptTraverseCond);
        }
    }

    /// <summary>Finds the descendants that pass a test, and then calls back for all of them or the first.</summary>
    /// <param name="ifParent">Changes nothing: <paramref name="source"/> itself is never tested.</param>
    public static void FindChildToDo<TTest, T>(
        this Node? source, Func<Node, TTest, bool>? validate, TTest validateParam, Action<Node, T>? callback,
        T callbackParam, bool ifParent = false, bool ifOnlyFirst = false)
    {
        if (source == null || validate is null) return;
        var found = source.Subtree(includeInactive: true).Skip(1).Where(node => validate(node, validateParam)).ToList();
        foreach (var node in found.Take(ifOnlyFirst ? 1 : found.Count)) callback?.Invoke(node, callbackParam);
    }

    public static UiText? text(this Component component) => component.maskableGraphic<UiText>();

    public static UiImage? image(this Component component) => component.maskableGraphic<UiImage>();

    public static T? maskableGraphic<T>(this Component component) where T : Renderer => component.Get<T>();

    public static UiButton? button(this Component component) => component.Get<UiButton>();

    public static Canvas? canvas(this Component component) => component.Get<Canvas>();

    public static BaseAdapter? baseadapter(this Component component) => component.Get<BaseAdapter>();

    public static Rig? animator(this Component component) => component.Get<Rig>();

    public static Collider? c2d(this Component component) => component.Get<Collider>();

    public static Sprite? sp(this Component component) => component.Get<Sprite>();

    public static ScrollView? scrollRect(this Component component) => component.Get<ScrollView>();

    public static UiRect? rtransform(this Node node) => node.Get<UiRect>();
}
