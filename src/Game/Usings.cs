// The namespaces that every project built on the game sees.
global using Data;
global using Game;
global using Game.UI;
global using Pexo;
global using Rumblock.Services;
global using SimplePool;
global using UI;
global using UniTools;
global using UniTools.Prefs;
global using UniTools.Reactive;
global using VideDodi.Ads;
