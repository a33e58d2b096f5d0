/*
 * Carries the time left from CountDown_C to its onSetTextValue listeners.
 */
namespace Starwick.Game;

public delegate void TimeSpanEvent(TimeSpan leftTime);
