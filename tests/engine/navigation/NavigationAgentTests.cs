/*
 * Sends a crowd of twelve agents past a wall and a round obstacle and checks how they travel,
 * settle and stop. One long scenario is used, so later stages depend on where earlier ones left
 * the agents.
 */
namespace Ostrevan.Tests.Simulated;

public sealed class NavigationAgentTests
{
    [WorldFact]
    public void AGroupRunsAroundAnObstacleSettlesApartAndKeepsToTheGround()
    {
        using var world = Rig.World();
        Rig.Box(Vector3.Down, new Vector3(60f, 2f, 80f));
        var fountain =
            Rig.At(new Vector3(0.3f, 0.5f, 12f), "Obstacle").Add<SphereCollider>(sphere => sphere.Radius = 2f);
        Rig.Box(new Vector3(0f, 1f, 5f), new Vector3(8f, 2f, 0.5f), "Obstacle");
        var agents = Enumerable.Range(0, 12).Select(_ => new Entity().Add<NavigationAgent>()).ToArray();
        var goal = Vector3.Forward * 25f;
        foreach (var agent in agents)
        {
            (agent.GroundLayers, agent.ObstacleLayers) = (Rig.Ground, LayerMask.Of("Obstacle"));
            // They all begin on the same spot, so they have to spread out by themselves.
            agent.Warp(Vector3.Up * 0.5f);
            agent.Destination = goal;
        }

        // Checked at each step, because a brief cut through the fountain would not show in the
        // final positions.
        Rig.EachStep(() => Assert.DoesNotContain(
            agents, agent => Vector3.Distance(agent.Transform.Position, fountain.Transform.Position) < 2.3f));
        world.RunSeconds(6f);
        Assert.All(agents, agent =>
        {
            Assert.Equal((true, default), (agent.IsOnGround, agent.Velocity));
            Rig.AssertNear(goal, agent.Transform.Position, 5.5f);
            // The one match is the agent itself, so no two stand closer than 1.
            Assert.Single(agents, other => Vector3.Distance(other.Transform.Position, agent.Transform.Position) < 1f);
        });

        // This goal lies inside the obstacle and cannot be reached; the agent must come to rest
        // anyway.
        agents[1].Destination = fountain.Transform.Position;
        world.RunSeconds(3f);
        Assert.Equal(default, agents[1].Velocity);

        agents[0].IsStopped = true;
        foreach (var agent in agents)
            agent.Destination = goal * 4f;
        // The new goal is at z 100, but the ground ends at 40, so the walkers must halt near the
        // edge. The stopped agent has the same goal and must stay behind.
        world.RunSeconds(4f);
        Assert.True(agents[0].Transform.Position.Z < 33f);
        Assert.All(agents[1..], agent => Assert.InRange(agent.Transform.Position.Z, 35f, 40.01f));
    }
}
