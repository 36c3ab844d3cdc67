using System.Collections;
using Zeph.Engine.Core;

namespace Zeph.Engine.Tests.Support;

/// <summary>A component that only owns routines.</summary>
internal sealed class RoutineOwner : Component
{
    public Zeph.Engine.Routines.RoutineHandle Run(IEnumerator routine) => StartRoutine(routine);
}
