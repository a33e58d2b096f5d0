namespace BaseAdapt;

/// <summary>How a reload makes its views.</summary>
public enum CreateType
{
    /// <summary>Over several frames, paced by <see cref="BaseAdapter.rate"/>.</summary>
    Constantly = 1,

    /// <summary>All in the frame of the reload.</summary>
    Immediately = 2,
}

/// <summary>What a reload does with the views of the list before.</summary>
public enum AdapterReloadType
{
    /// <summary>Drops every view and makes one for each entry.</summary>
    Clear = 1,

    /// <summary>Makes views for the entries the list before lacked.</summary>
    Add = 2,

    /// <summary>Drops the views of the entries the new list lacks.</summary>
    Remove = 3,

    /// <summary>Rebinds the views whose entry changed in place.</summary>
    Modify = 4,
}

/// <summary>Whether the views come from one template or from one per key.</summary>
public enum AdapterType
{
    Single = 0,
    Multiple = 1,
}

/// <summary>Shows an entry on its view.</summary>
public delegate void ViewDataBindingCallback(Node view, object data, int position);

/// <summary>Shows an entry on a view made from the template of <paramref name="key"/>.</summary>
public delegate void ViewDataBindingMultiCallback(string key, Node view, object data, int position);
