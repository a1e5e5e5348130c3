/*
 * Tells listeners of Log.Written which kind of message they were given.
 */
namespace Mishap.Platform.Scene;

public enum LogLevel { Info, Warning, Error }
