using Zarn.Engine;
using Zarn.Engine.UI;

namespace Zarn.Runtime.Features.UI.FightEndScreens;

/// <summary>What tells one result screen from another at a glance: its title, colour, emblem and button.</summary>
internal readonly record struct ResultLook(string Name, string Title, Color Accent, Sprite? Emblem, Sprite? ButtonSprite);
