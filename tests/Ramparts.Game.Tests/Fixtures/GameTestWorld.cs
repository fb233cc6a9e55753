// The game's tests step the same quiet headless world as the platform's; the fixture source is shared (linked in the project).
global using GameTestWorld = Ramparts.Platform.Tests.Fixtures.TestWorld;

namespace Ramparts.Game.Tests.Fixtures;
