namespace Starwick.Game;

/// <summary>A few values carried as one, such as the payload of an event.</summary>
public readonly record struct DKValue<T1, T2>(T1 key, T2 value);

/// <inheritdoc cref="DKValue{T1, T2}"/>
public readonly record struct DKValue<T1, T2, T3>(T1 key, T2 value1, T3 value2);

/// <inheritdoc cref="DKValue{T1, T2}"/>
public readonly record struct DKValue<T1, T2, T3, T4>(T1 key, T2 value1, T3 value2, T4 value3);

/// <inheritdoc cref="DKValue{T1, T2}"/>
public readonly record struct DKValue<T1, T2, T3, T4, T5>(T1 key, T2 value1, T3 value2, T4 value3, T5 value4);
