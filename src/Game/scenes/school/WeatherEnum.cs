namespace Starwick.Game;

/// <summary>The skies of the weather hall's window. A stone gives the weather of its name, without "Stone".</summary>
public enum WeatherEnum
{
    rain = 0,
    snow = 1,
    rainbow = 2,
    dusk = 3,
    day = 4,
    night = 5,
}
