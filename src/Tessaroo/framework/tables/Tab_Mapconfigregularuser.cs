namespace CorvaneTable;

/// <summary>A row of "mapconfigregularuser", the map order of players past the first two maps.</summary>
public class Tab_Mapconfigregularuser : Tab_Mapconfig;
