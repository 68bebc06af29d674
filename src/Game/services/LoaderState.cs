namespace SlayerCamp.Game;

/// <summary>Where an ad loader is in its round: loading, holding an ad, showing it, or waiting out a back-off.</summary>
public enum LoaderState { Loading, Ready, Showing, Waiting }
