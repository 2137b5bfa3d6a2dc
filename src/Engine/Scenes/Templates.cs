using System.Reflection;

namespace Quorvane.Engine;

/// <summary>Marks a static method without parameters that builds a detached tree, and gives the tree an asset location.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string location) : Attribute
{
    public string Location { get; } = location;

    /// <summary>Part of the program itself: usable before the asset package is ready.</summary>
    public bool BuiltIn { get; init; }
}

/// <summary>The node trees that can be instantiated by name: windows, widgets, pooled objects and whole scenes.</summary>
public static class Templates
{
    private static readonly Dictionary<Assembly, (TemplateAttribute Mark, Func<Node> Build)[]> Scanned = [];
    private static readonly Dictionary<string, (Func<Node> Build, bool BuiltIn)> Builders = [];

    /// <summary>Registers every <see cref="TemplateAttribute"/> method of an assembly for this run.</summary>
    public static void RegisterAll(Assembly assembly)
    {
        if (!Scanned.TryGetValue(assembly, out var found))
        {
            found = Scanned[assembly] = Scan(assembly);
        }

        foreach (var (mark, build) in found)
        {
            Register(mark.Location, build, mark.BuiltIn);
        }
    }

    /// <summary>Registers one template for this run, in place of any other of that location.</summary>
    public static void Register(string location, Func<Node> build, bool builtIn = false) => Builders[location] = (build, builtIn);

    public static bool Contains(string location) => Builders.ContainsKey(location);

    public static bool IsBuiltIn(string location) => Builders.TryGetValue(location, out var entry) && entry.BuiltIn;

    /// <summary>A fresh detached tree, named like the last segment of its location.</summary>
    public static Node Build(string location)
    {
        if (!Builders.TryGetValue(location, out var entry))
        {
            throw new KeyNotFoundException($"There is no template '{location}'.");
        }

        var node = entry.Build();
        node.Name = location[(location.LastIndexOf('/') + 1)..];
        return node;
    }

    /// <summary>A fresh tree under <paramref name="parent"/>, or at the top of the scene for null.</summary>
    public static Node Instantiate(string location, Node? parent)
    {
        var node = Build(location);
        node.SetParent(parent);
        return node;
    }

    internal static void Reset() => Builders.Clear();

    private static (TemplateAttribute, Func<Node>)[] Scan(Assembly assembly)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = (
            from type in assembly.GetTypes()
            from method in type.GetMethods(Statics)
            where method.ReturnType == typeof(Node)
            from mark in method.GetCustomAttributes<TemplateAttribute>()
            select (Mark: mark, Build: method.CreateDelegate<Func<Node>>())).ToArray();

        var twice = found.CountBy(template => template.Mark.Location).FirstOrDefault(group => group.Value > 1).Key;
        return twice == null ? found : throw new InvalidOperationException($"Two templates are named '{twice}'.");
    }
}
