using System.Linq.Expressions;
using System.Reflection;

namespace Quorvane.Tests;

/// <summary>The ids of the event bus: each operation of an event interface is heard under its own id, and only there.</summary>
public sealed class EventIdTests
{
    private const string HolderSuffix = "_Event";

    private static readonly Type[] GameTypes = typeof(GameEvent).Assembly.GetTypes();

    private static readonly Type[] Interfaces = [.. GameTypes
        .Where(type => type.IsInterface && (type.Name.EndsWith("LogicEvent") || type.Name.EndsWith("UIEvent")))];

    /// <summary>Fails when an operation, its id or its holder is renamed on one side only, or two ids are the same.</summary>
    /// <remarks>Any number of interfaces passes: a new one is tested as the others are.</remarks>
    [Fact]
    public void EachOperationReachesTheListenersOfItsOwnIdAlone()
    {
        using var game = new RulesOnlyGame();
        var heard = new List<string>();
        var ids = Interfaces.SelectMany(face => face.GetMethods().Select(operation => (face, operation))).ToList();
        foreach (var (face, operation) in ids)
            GameModule.Event.Dispatcher.AddListener(IdOf(face, operation), Recorder(operation, $"{face.Name}.{operation.Name}", heard));

        // Every holder of ids belongs to an interface tested here, so none escapes by its name.
        var holders = GameTypes.Where(type => type.Name.EndsWith(HolderSuffix)).Select(type => type.Name[..^HolderSuffix.Length]);
        Assert.NotEmpty(Interfaces);
        Assert.Equal(holders.Order(), Interfaces.Select(face => face.Name).Order());
        Assert.All(ids, entry =>
        {
            heard.Clear();
            var sender = typeof(GameEvent).GetMethod(nameof(GameEvent.Get))!.MakeGenericMethod(entry.face).Invoke(null, null);
            entry.operation.Invoke(sender, [.. entry.operation.GetParameters().Select(Default)]);
            Assert.Equal([$"{entry.face.Name}.{entry.operation.Name}"], heard);
        });
    }

    private static int IdOf(Type face, MethodInfo operation)
    {
        var holder = face.Assembly.GetType(face.FullName + HolderSuffix);
        var field = holder?.GetField(operation.Name, BindingFlags.Public | BindingFlags.Static);
        Assert.True(field != null, $"{face.Name}_Event has no id named {operation.Name}");
        var id = field.GetValue(null)!;
        return (int)id.GetType().GetProperty(nameof(EventId.Value))!.GetValue(id)!;
    }

    private static Delegate Recorder(MethodInfo operation, string name, List<string> heard)
    {
        var parameters = operation.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
        var record = Expression.Call(Expression.Constant(heard), nameof(List<string>.Add), null, Expression.Constant(name));
        return Expression.Lambda(Expression.GetActionType([.. parameters.Select(parameter => parameter.Type)]), record, parameters)
            .Compile();
    }

    private static object? Default(ParameterInfo parameter) =>
        parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;
}
