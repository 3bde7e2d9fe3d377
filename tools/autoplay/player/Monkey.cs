namespace Vestrel.Autoplay;

/// <summary>Taps, drags, holds and goes back at random. It has its own dice, so it leaves the game's luck alone.</summary>
public sealed class Monkey(Player player, int seed)
{
    private const float LongestHold = 1.5f;
    private const float LongestPause = 0.5f;

    private readonly Random _dice = new(seed);

    public void Play(int moves)
    {
        for (var move = 0; move < moves; move++)
        {
            MakeMove();
            player.Run(_dice.NextSingle() * LongestPause);
        }
    }

    private void MakeMove()
    {
        switch (_dice.Next(100))
        {
            case < 55:
                player.Touch(AnyControl());
                break;
            case < 75:
                player.Touch(Anywhere());
                break;
            case < 88:
                player.Swipe(Anywhere(), Anywhere());
                break;
            case < 94:
                player.Touch(AnyControl(), _dice.NextSingle() * LongestHold);
                break;
            default:
                player.Press(Key.Escape);
                break;
        }
    }

    private Vector2 Anywhere() => new Vector2(_dice.NextSingle(), _dice.NextSingle()) * Screen.Size;

    private Vector2 AnyControl() => Sight.Controls().ToList() is { Count: > 0 } all ? all[_dice.Next(all.Count)].Point : Anywhere();
}
