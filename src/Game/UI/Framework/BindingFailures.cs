namespace GameLogic;

/// <summary>A control that a window or widget asked for and its template does not have.</summary>
public readonly record struct BindingFailure(string Element, string Path, string Wanted)
{
    public override string ToString() => $"{Element} found no {Wanted} at \"{Path}\".";
}

/// <summary>The failed bindings of the current run, from which tools report a template that fits its class badly.</summary>
public static class BindingFailures
{
    private static readonly List<BindingFailure> Failures = [];

    /// <summary>Each failure once, in the order they first happened.</summary>
    public static IReadOnlyList<BindingFailure> All => Failures;

    public static void Clear() => Failures.Clear();

    internal static void Record(UIBase element, string path, Type wanted)
    {
        var failure = new BindingFailure(element.GetType().Name, path, wanted.Name);
        if (Failures.Contains(failure))
            return;
        if (Failures.Count == 0)
            Runtime.OnStop(Clear);
        Failures.Add(failure);
        Log.Error(failure.ToString());
    }

    /// <summary>Records the failure and gives a node outside every scene, so that the rest of the element still works.</summary>
    internal static Node StandIn(UIBase element, string path, Type wanted)
    {
        Record(element, path, wanted);
        return Node.Rect(path);
    }
}
