namespace Varnhold.Core.Messages;

/// <summary>A message handler without arguments.</summary>
public delegate void Callback();

/// <summary>A message handler with one argument.</summary>
public delegate void Callback<in T>(T arg1);

/// <summary>A message handler with two arguments.</summary>
public delegate void Callback<in T, in U>(T arg1, U arg2);

/// <summary>A message handler with three arguments.</summary>
public delegate void Callback<in T, in U, in V>(T arg1, U arg2, V arg3);
