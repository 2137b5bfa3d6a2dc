namespace GameLogic;

/// <summary>The id of an event without arguments.</summary>
/// <remarks>An id carries its event's argument types, so a handler that does not fit fails to compile.</remarks>
public readonly record struct EventId(int Value)
{
    internal static int Of(Type holder, string operation) => RuntimeId.Of($"{holder.Name}.{operation}");
}

/// <summary>The id of an event with one argument.</summary>
public readonly record struct EventId<T>(int Value);

/// <summary>The id of an event with two arguments.</summary>
public readonly record struct EventId<T, U>(int Value);

/// <summary>The id of an event with three arguments.</summary>
public readonly record struct EventId<T, U, V>(int Value);

/// <summary>The id of an event with four arguments.</summary>
public readonly record struct EventId<T, U, V, W>(int Value);
