global using Rumblock.Services;
