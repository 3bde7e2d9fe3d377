using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace Vestrel.Profiles;

/// <summary>
/// The built-in game data, read and decoded on a worker while start-up does other things, for <see cref="ProfilesController"/> to
/// publish when its turn comes. Data that may come from downloads is never read ahead, since the server may still change them.
/// </summary>
public sealed class GameDataReadAhead(ProfilesSettings settings)
{
    private readonly ManualResetEventSlim _done = new();
    private Outcome<Dictionary<Type, Dictionary<int, Profile>>>? _profiles;
    private Outcome<Dictionary<Type, Parameters?>>? _parameters;
    private bool _isBegun;

    public ProfilesSettings Settings => settings;

    /// <summary>Starts the reading, unless it has been started or the data may come from downloads.</summary>
    public void Begin()
    {
        if (_isBegun || settings.UseRemoteProfiles || settings.UseRemoteParameters)
        {
            return;
        }

        _isBegun = true;
        Workers.Run(Read);
    }

    /// <summary>
    /// Takes what was read, waiting for the reading to end if need be. The categories and the parameters fail apart, in that order, as
    /// the loaders would have: a failure is thrown when its part is taken.
    /// </summary>
    /// <returns>False when no reading was begun, or what it read has been taken already.</returns>
    internal bool TryTake(
        [NotNullWhen(true)] out Outcome<Dictionary<Type, Dictionary<int, Profile>>>? profiles,
        [NotNullWhen(true)] out Outcome<Dictionary<Type, Parameters?>>? parameters)
    {
        if (_isBegun)
        {
            _done.Wait();
        }

        (profiles, parameters, _profiles, _parameters) = (_profiles, _parameters, null, null);
        return profiles is not null && parameters is not null;
    }

    private void Read()
    {
        try
        {
            _profiles = Outcome<Dictionary<Type, Dictionary<int, Profile>>>.Of(new ProfilesLoader(settings).LoadAll);
            _parameters = Outcome<Dictionary<Type, Parameters?>>.Of(new ParametersLoader(settings).Load);
        }
        finally
        {
            _done.Set();
        }
    }

    /// <summary>A value, or the error that came instead of it.</summary>
    internal sealed class Outcome<T>
    {
        private readonly T? _value;
        private readonly ExceptionDispatchInfo? _failure;

        private Outcome(T? value, ExceptionDispatchInfo? failure) => (_value, _failure) = (value, failure);

        public static Outcome<T> Of(Func<T> read)
        {
            try
            {
                return new Outcome<T>(read(), null);
            }
            catch (Exception error)
            {
                return new Outcome<T>(default, ExceptionDispatchInfo.Capture(error));
            }
        }

        /// <summary>The value; the error, thrown again with its first stack, if there was one.</summary>
        public T Take()
        {
            _failure?.Throw();
            return _value!;
        }
    }
}
