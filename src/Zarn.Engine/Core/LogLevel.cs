/*
 * Selects a log line's prefix and, for all but INFO, standard error.
 */
namespace Zarn.Engine;

public enum LogLevel
{
    INFO = 0,
    WARNING = 1,
    ERROR = 2,
}
