namespace Starwick.Game;

/// <summary>What is to happen when an advertisement, a load or an animation is over.</summary>
public delegate void CallBack();

/// <inheritdoc cref="CallBack"/>
public delegate void CallBack<in T>(T first);

/// <inheritdoc cref="CallBack"/>
public delegate void CallBack<in T, in V>(T first, V second);

/// <inheritdoc cref="CallBack"/>
public delegate void CallBack<in T, in V, in U>(T first, V second, U third);
