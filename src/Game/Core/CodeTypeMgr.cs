using System.Reflection;

namespace GameLogic;

/// <summary>The base of the markers by which <see cref="CodeTypeMgr"/> indexes classes.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public class BaseAttribute : Attribute;

/// <summary>Turns the class name in a skill, buff, affix or research row into the class.</summary>
public sealed class CodeTypeMgr : Singleton<CodeTypeMgr>
{
    private readonly Dictionary<string, Type> _allTypes = [];
    private readonly UnOrderMultiMapSet<Type, Type> _types = [];

    /// <summary>Of two classes with the same full name, the one from the later assembly is kept.</summary>
    public void Init(params Assembly[] assemblies)
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.FullName != null)
                _allTypes[type.FullName] = type;
        }

        foreach (var type in _allTypes.Values.Where(type => !type.IsAbstract))
        {
            foreach (var marker in type.GetCustomAttributes<BaseAttribute>(inherit: true))
                _types.Add(marker.GetType(), type);
        }
    }

    /// <summary>The class with exactly that full name ("GameLogic.Affix_10014"), or null.</summary>
    public Type? GetType(string typeName) => _allTypes.GetValueOrDefault(typeName);

    public IReadOnlySet<Type> GetTypes(Type systemAttributeType) => _types[systemAttributeType];

    public IReadOnlyDictionary<string, Type> GetTypes() => _allTypes;

    protected override void OnRelease()
    {
        _allTypes.Clear();
        _types.Clear();
    }
}
