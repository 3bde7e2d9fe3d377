/*
 * Starts and ends the particle effect over the place. Execute calls the coordinator and ends
 * through its callback, while SilentExecute only puts the decoded data, or null for the end, into
 * the shared state.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"start_particles": replaces the effect over the place.</summary>
public sealed class StartParticlesInstruction(IEnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    private readonly ParticleData _particleData = new();

    public override bool Decode(IDecoder decoder) => base.Decode(decoder) & _particleData.Decode(decoder);

    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.ParticleData = _particleData;

    /// <summary>
    /// Finish is called even if there is no place to play the effect over, so the story is not held
    /// up.
    /// </summary>
    protected override void Execute(IConversationContext context) => environmentCoordinator.StartParticles(_particleData, Finish);
}

/// <summary>"end_particles": lets the effect die away while the story goes on.</summary>
public sealed class EndParticlesInstruction(IEnvironmentCoordinator environmentCoordinator, SilentExecutionState state) : Instruction
{
    public override void SilentExecute(IConversationContext context, bool isRetracing) => state.ParticleData = null;

    protected override void Execute(IConversationContext context) => environmentCoordinator.EndParticles(Finish, instantly: false);
}
