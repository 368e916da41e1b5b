/*
 * Decides which condition modes may test a parameter; only FLOAT can scale a state's speed.
 */
namespace Zarn.Engine;

public enum AnimatorControllerParameterType
{
    BOOL = 0,
    FLOAT = 1,
}
