namespace Kestrune.Core;

/// <summary>
/// Marks a class whose own non-public static <c>OnStaticResetCallback</c> runs on every entry into the game, while the outgoing
/// scene still exists.
/// </summary>
public interface IOnStaticResetCallback;

/// <summary>Marks a class whose own non-public static <c>OnStaticAwakeCallback</c> runs once the game scene has loaded.</summary>
public interface IOnStaticAwakeCallback;

/// <summary>Marks a class whose own non-public static <c>OnStaticStartCallback</c> runs right after the awake pass.</summary>
public interface IOnStaticStartCallback;
