using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// A replacement piece: the template to copy and the slot it fills. The slot travels beside the template so that
/// dressing a unit can pick pieces by slot without building every candidate first.
/// </summary>
public sealed record UnitItemTemplate(ItemType Type, Template Template);
